using System.Runtime;
using com.tavo.Rendering;
using static QV.DataBinding.QVState.Game.Display;

// Which view of the planet is behind the menus.
public sealed partial class ApplicationMain
{
    const float kSkyFollowsViewHalfTime = 0.25f;

    IState? mState;

    /// <summary>The planet view that runs, also while it is being left.</summary>
    public IState? state => mState;
    EPlanetDisplayState mPreviousPlanetDisplayState, mCurrentPlanetDisplayState;

    /// <summary>The switch asked for last. Each waits for the one before it.</summary>
    Task mSwitch = Task.CompletedTask;

    public interface IState
    {
        /// <summary>Completes when the state is set up; tweens that it started may run on.</summary>
        Task Activate();
        Task Deactivate();
        void Update();
    }

    public Task SetPlanetStateAsync(EPlanetDisplayState planetState)
    {
        if (planetState == mCurrentPlanetDisplayState)
            return mSwitch;
        (mPreviousPlanetDisplayState, mCurrentPlanetDisplayState) = (mCurrentPlanetDisplayState, planetState);
        Log.Info($"MAIN: Switching state from {mPreviousPlanetDisplayState} to {planetState}");
        if (planetState is EPlanetDisplayState.APPROACH_SELECTION or EPlanetDisplayState.WEATHER_SELECTION
            or EPlanetDisplayState.TIME_AND_DATE)
        {
            newFlight.failures.Reset();
        }
        return mSwitch = Switch(mSwitch, planetState);
    }

    /// <summary>Switches first and tells the screens and cameras afterwards.</summary>
    public async Task ShowPlanetState(EPlanetDisplayState planetState)
    {
        await SetPlanetStateAsync(planetState);
        ShowView(planetState);
    }

    async Task Switch(Task earlier, EPlanetDisplayState planetState)
    {
        // Whoever asked for the earlier switch hears of its failure.
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

        var next = CreateState(planetState);
        if (next?.GetType() == mState?.GetType())
            return;
        if (mState != null)
            await mState.Deactivate();
        mState = next;
        if (next is null)
            return;
        if (planetState != EPlanetDisplayState.INTRO)
            astronomy.SetTimeTicksUTC(newFlight.startTime.value.Ticks, kSkyFollowsViewHalfTime);
        await next.Activate();
    }

    /// <summary>
    /// A flight and the menus each leave large pictures and tables behind, which the collector would keep until its next full
    /// collection; going between the two is the moment to let them go, before the next view loads its own. The collection
    /// stops the game for tens of milliseconds, so it is made only while the picture is black and the sidebar still; a fade
    /// to black that another fade overtook leaves it for the next switch.
    /// </summary>
    static void LetTheLastViewGo()
    {
        if (INSTANCE.opacity > 0)
            return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    static IState? CreateState(EPlanetDisplayState planetState) => planetState switch
    {
        EPlanetDisplayState.GAME => new GameState(),
        EPlanetDisplayState.INTRO => new IntroState(),
        EPlanetDisplayState.SITE_SELECTION => new SiteSelectionState(),
        EPlanetDisplayState.SETTINGS => new SettingsState(),
        EPlanetDisplayState.ORBIT or EPlanetDisplayState.ORBIT_TIME => new OrbitState(),
        EPlanetDisplayState.ONBOARDING => null,
        _ => new ApproachSelection(),
    };
}
