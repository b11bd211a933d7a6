/*
 * Exposes the chosen landing site, the pause switch and the sidebar slide as simple members over
 * QVState. Each reads the state at the time of the call, so no copy here can go stale.
 */
using com.tavo.Rendering;
using com.tavo.Utils;
using QV.UI;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

[Singleton(allowAutoInstantiation = false)]
public sealed partial class ApplicationMain : SceneBehaviour
{
    public bool mReplayWasLoaded;
    public List<QVAnimation>? mIntroAnimtations;
    public float opacity;
    public TavoTerrain terrain = null!;
    public Astronomy astronomy = null!;
    public SceneObject landingSitesRoot = null!;

    public static ApplicationMain INSTANCE => Singleton<ApplicationMain>.INSTANCE;

    /// <summary>
    /// The site's numeric value indexes the root's children, so their order must match the enum.
    /// </summary>
    public LandingSite selectedLandingSite =>
        landingSitesRoot.Transform.Children[(int)QVState.global.settings.newFlight.approach.site.value].Owner.Require<LandingSite>();

    public bool Paused
    {
        // Every state but SIMULATION_RUNNING reads as paused, even REPLAY_RUNNING. The setter
        // handles replays separately, and a state without a matching pair is written back
        // unchanged.
        get => QVState.global.game.simState.value != ESimState.SIMULATION_RUNNING;
        set => QVState.global.game.simState.value = (QVState.global.game.simState.value, value) switch
        {
            (ESimState.SIMULATION_RUNNING, true) => ESimState.SIMULATION_PAUSED,
            (ESimState.SIMULATION_PAUSED, false) => ESimState.SIMULATION_RUNNING,
            (ESimState.REPLAY_RUNNING, true) => ESimState.REPLAY_PAUSED,
            (ESimState.REPLAY_PAUSED, false) => ESimState.REPLAY_RUNNING,
            var (state, _) => state,
        };
    }

    public static Task ToggleSidebar(bool visible)
    {
        var shown = QVState.global.game.display.sidebarVisible;
        // The slide starts from the present value, so reversing it midway does not jump.
        return QVAnimation.Start(INSTANCE, () => shown.value, (from, t) => shown.value = Scalar.Lerp(from, visible ? 1 : 0, t), 0.5f).Task;
    }
}
