using com.tavo.Rendering;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Settings;
using static QV.DataBinding.QVState.Settings.Quality;

// The component lives as long as the state tree, so it never unsubscribes.
public sealed partial class ApplicationMain
{
    const float kTutorialTurnAngle = 270;
    const int kPassesAfterCameraCut = 3;

    static string ManualAddress => Configuration.Current.HelpAddress is { Length: > 0 } address
        ? address
        : new Uri(Content.PathOf("text/manual.html")).AbsoluteUri;

    static void On(QVAction action, Action handler) => action.OnActionPerformed += _ => handler();

    static void On(QVAction action, Func<Task> step) => action.OnActionPerformed += _ => step().Forget();

    void ListenToMenus()
    {
        On(actions.loginToSocialGamingPlatform, () => SocialMapping.TryAuthenticate(null));
        On(actions.showAchievements, SocialMapping.ShowAchievements);
        On(actions.showLeaderboards, SocialMapping.ShowLeaderboards);
        On(actions.activateTutorialMode, () => newFlight.isTutorialFlight.value = true);
        On(actions.deactivateTutorialMode, () => newFlight.isTutorialFlight.value = false);
        On(actions.openManualWebPage, () => Application.Services.OpenLink(ManualAddress));

        newFlight.isTutorialFlight.OnChange += OnTutorialModeChanged;
        settings.pilot.OnChange += HandControlsToPilot;
        settings.autopilot.fullAuto.OnChange += OnFullAutoChanged;
        settings.pilot.OnChange += OnPlayerChange;
    }

    void ListenToFlightActions()
    {
        ListenToFlowRequests();
        On(actions.exitToMainMenu, AskToExit);
        On(actions.disengageAutoEdit, DisengageAutoEdit);
        On(settings.debug.saveReplay, SaveReplay);
        On(settings.debug.loadReplay, LoadReplay);

        game.simState.OnChange +=
            (_, state) => Window.StaysAwake = state is ESimState.SIMULATION_RUNNING or ESimState.REPLAY_RUNNING;
        display.cameraMode.OnChange += (_, _) => RefineTerrainAtOnce();
    }

    void ListenToQualitySettings()
    {
        var quality = settings.qualitySettings;
        quality.terrainAnisotropy.OnChange +=
            (_, level) => TavoTerrain.anisoLevel = level == ETerrainAnisotropy.ANISO_OFF ? 0 : 1 << (int)level;
        quality.globalTextureResolution.OnChange +=
            (_, size) => Drawing.TextureMipLimit = size == ETextureResolution.HALF ? 1 : 0;
        quality.terrainFilter.OnChange += (_, filter) => TavoTerrain.filterMode = filter;
        quality.fpsLock.OnChange += (_, rate) => Application.TargetFrameRate = rate == EFpsLock.FPS_60 ? 60 : 30;
        quality.terrainMeshResolution.OnChange +=
            (_, cells) => terrain.renderMeshResolution = cells == ETerrainMeshResolution.RES_8 ? 8 : 4;
        quality.terrainTileSeedRadius.OnChange +=
            (_, radius) => terrain.seedRadius = radius == ETerrainTileSeedRadius.RADIUS_4 ? 4 : 3;
        quality.terrainShaderQuality.OnChange +=
            (_, level) => Shader.Globals.SetKeyword("SHADER_QUALITY_LOW", level == ETerrainShaderQuality.LOW);
    }

    void ListenToFlightConfiguration()
    {
        newFlight.startTime.OnChange += OnStartTimeChanged;
        IQVObservableProperty[] inputs = [wind.direction, wind.speed, wind.gust, wind.turbulence, approach.runway];
        foreach (var input in inputs)
            input.OnChange += (_, _) => UpdateWind();
    }

    void OnTutorialModeChanged(object sender, bool isTutorial)
    {
        if (isTutorial)
        {
            settings.autopilot.SetFullAuto();
            newFlight.timeOfDayPreset.value = ETimeOfDay.DAY;
            approach.hacTurnAngle.value = kTutorialTurnAngle;
            newFlight.tutorial.OnChange += ConfigureTutorial;
        }
        else
        {
            settings.autopilot.SetManual();
            newFlight.tutorial.OnChange -= ConfigureTutorial;
        }
    }

    static void HandControlsToPilot(object sender, EPilot pilot)
    {
        if (pilot == EPilot.AUTO)
            settings.autopilot.SetFullAuto();
        else
            settings.autopilot.SetManual();
    }

    /// <summary>Whoever takes a channel from the autopilot flies as a guest.</summary>
    static void OnFullAutoChanged(object sender, bool fullAuto)
    {
        if (!fullAuto && settings.pilot == EPilot.AUTO)
            settings.pilot.value = EPilot.GUEST;
    }

    /// <summary>Guests and the autopilot get an easy flight.</summary>
    static void OnPlayerChange(object sender, EPilot player)
    {
        if (player == EPilot.PLAYER)
            return;
        approach.entryPoint.value = Approach.EEntryPoint.NOMINAL;
        newFlight.failures.Reset();
        settings.autopilot.stability.value = EManualAuto.AUTO;
        wind.direction.value = 0;
        wind.speed.value = 0;
    }

    static void DisengageAutoEdit()
    {
        if (game.simState.value is ESimState.REPLAY_RUNNING or ESimState.REPLAY_PAUSED)
            settings.view.autoEditReplay.value = QVState.EBooleanOffOn.OFF;
    }

    void RefineTerrainAtOnce()
    {
        if (terrain.subdivMode == TavoTerrain.ESubdivisionMode.IMMEDIATE)
            return;
        terrain.subdivMode = TavoTerrain.ESubdivisionMode.IMMEDIATE_ONCE;
        terrain.immediateCount = kPassesAfterCameraCut;
    }
}
