using com.tavo.Geodesy;
using com.tavo.Utils;
using QV.UI;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;
using static QV.DataBinding.QVState.Settings;

// Starting, restarting and leaving a flight.
public sealed partial class ApplicationMain
{
    const float kLargestElevationOffset = 3;
    const float kRestartPause = 0.1f;
    const int kSkyGroupsInFlight = 16;
    const int kFirstOrdinaryYear = 1980, kLastOrdinaryYear = 2059;

    /// <summary>The pilot to restore when the autoland demonstration ends.</summary>
    EPilot mPrevPlayer;
    bool mResetPlayer;

    public void Reinitialize()
    {
        SetPaused(true);
        terrain.enableShaderVariants = false;
        mReplayWasLoaded = false;
    }

    public void ReinitAll()
    {
        foreach (var component in Scene.FindAll<IReinitializable>(includeInactive: true))
        {
            Log.Info($"Reinitializing {((SceneBehaviour)component).Name} {component.GetType().Name}");
            component.Reinitialize();
        }
    }

    /// <summary>Sets the vehicle and the world up for a flight at the selected site, and lets it run.</summary>
    public void PrepareOrbiter()
    {
        var site = selectedLandingSite;
        UpdateWind();
        FitGroundTo(site);
        orbiter.VantorWorldReference = site.Transform;
        orbiter.GlideSlope = site.glideslope.Require<MeshRenderer>();
        score.ResetScore();
        display.cameraMode.value = FirstCamera();
        ShowFlightScene(true);
        orbiter.Reinitialize();
        if (!game.onboarding.active)
            SetPaused(false);

        PrepareWorld(site);
        if (newFlight.isTutorialFlight)
            ConfigureTutorial(this, newFlight.tutorial);
        orbiterImpl.HUD.AutoDeclutterRunway = approach.site != ESite.WSSH;
        if (newFlight.startTime.value.Year is < kFirstOrdinaryYear or > kLastOrdinaryYear)
            SocialMapping.UnlockAchievement(SocialMapping.EAchievements.TimeTraveller, 100);

        // The vehicle switches it on again once simulated time runs.
        terrain.terrainCollider.enabled = false;
    }

    /// <summary>The flight scene brings its own cameras.</summary>
    void ShowFlightScene(bool shown)
    {
        planetCamera.enabled = !shown;
        gameScene.Active = shown;
    }

    void PrepareWorld(LandingSite site)
    {
        bool inOrbit = approach.type == EGameType.ORBIT;
        terrain.maxSkyGroups = kSkyGroupsInFlight;
        terrain.forceTextureLoad = true;
        sunRing.Active = false;
        Shader.Globals.SetKeyword(kCloudsKeyword, inOrbit);
        terrain.enableShaderVariants = !inOrbit;
        PlaceSkyAndSite(site);
    }

    void FitWorldTo(LandingSite site)
    {
        FitGroundTo(site);
        PlaceSkyAndSite(site);
    }

    /// <summary>The drawn ground is moved to where the vehicle will meet the solid one.</summary>
    void FitGroundTo(LandingSite site)
    {
        terrain.elevationOffset = Scalar.Clamp(site.elevationOffset, -kLargestElevationOffset, kLargestElevationOffset);
        Log.Info($"Elevation offset for site {site.Name}: {terrain.elevationOffset}");
    }

    void PlaceSkyAndSite(LandingSite site)
    {
        astronomy.SetPosition((float)site.place.longitude, (float)site.place.latitude, false);
        astronomy.SetTimeTicksUTC(newFlight.startTime.value.Ticks, 0);

        var node = site.Require<FixedPositionNode>();
        LandingSite.currentFixedPosition = node.fixedPosition;
        LandingSite.currentInverseFixedRotation = Quaternion.Inverse(node.fixedRotation);
    }

    Task StartFlight()
    {
        mFlightIsLesson = false;
        newFlight.isRandomFlight.value = false;
        DismissSidebar();
        return ShowPlanetState(EPlanetDisplayState.GAME);
    }

    Task StartQuickFlight()
    {
        mFlightIsLesson = false;
        DismissSidebar();
        RandomizeFlight();
        return ShowPlanetState(EPlanetDisplayState.GAME);
    }

    /// <summary>
    /// Takes the quick flight's way, with the sidebar sent off and its buttons dead at once: left live while the flight is
    /// prepared, a screen opened meanwhile would ask for its own view and leave the flight as it starts, under a pause menu.
    /// </summary>
    Task StartAutolandDemo()
    {
        mPrevPlayer = settings.pilot;
        mResetPlayer = true;
        settings.pilot.value = EPilot.AUTO;
        return StartQuickFlight();
    }

    async Task RestartFlight(bool random)
    {
        DismissSidebar();
        var dark = picture.FadeOut(mState!, kPictureFadeSeconds, QVAnimation.CURVE_LINEAR);
        await dark.faded;
        await TaskUtils.WrapYieldInstruction(Wait.Seconds(kRestartPause));
        if (random)
            RandomizeFlight();
        ReinitAll();
        orbiter.Reinitialize();
        PrepareOrbiter();
        dark.PassTo(orbiter);
        terrain.enableShaderVariants = true;
        Paused = false;
        Singleton<CameraSwitcher>.INSTANCE.ActiveCameraIndex = 1;
    }

    void AskToExit()
    {
        if (score.scoreMode == Score.EScoreMode.REGULAR)
            pauseMenu.PushViewController(confirmExitToMainMenuViewController, false);
        else
            actions.confirmExitToMainMenu.PerformAction();
    }

    /// <summary>Back to the view of the menu's screen, which a screen that arrived as the flight started may have changed.</summary>
    async Task ExitFlight()
    {
        if (score.scoreMode == Score.EScoreMode.REGULAR)
            score.scoreMode.value = Score.EScoreMode.ZERO_BAILOUT;
        score.FileLanding();

        DismissSidebar();
        await ShowPlanetState(MenuView);
        game.simState.value = ESimState.SIMULATION_ENDED;
        game.sidebarContent.value = ESidebarContent.MAIN_MENU;
        await ToggleSidebar(true);
    }
}
