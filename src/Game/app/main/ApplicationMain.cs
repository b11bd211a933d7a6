using com.tavo.Rendering;
using com.tavo.Utils;
using QV.UI;
using TAVO;
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Game;

/// <summary>
/// Owns the application's flow, from the title through the menus into a flight and back. This file holds what the scene
/// supplies and the life cycle; each of the others holds one topic.
/// <see cref="Initialization"/> must be created before it, and whatever reads <see cref="INSTANCE"/> after it.
/// </summary>
[Singleton(allowAutoInstantiation = false)]
public sealed partial class ApplicationMain : SceneBehaviour, IReinitializable
{
    const int kPhysicsRate = 60;
    static readonly DateTime kFallbackStartTime = new(2000, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    /// <summary>Degrees added to the latitude that the orbit view looks down on.</summary>
    public float rotationOffset;

    /// <summary>Of the whole picture: 0 black, 1 normal. Only <see cref="picture"/> changes it.</summary>
    public float opacity => picture.opacity;
    public SoundClip? introClip, orbitClip, menuClip;
    public TavoTerrain terrain = null!;

    /// <summary>Turns the planet camera, which stands at the scene's origin.</summary>
    public Transform introRotation = null!;
    public Camera planetCamera = null!;

    /// <summary>Active only while a flight is prepared.</summary>
    public SceneObject gameScene = null!;
    public OrbiterBehaviour orbiter = null!;
    public OrbiterImplementation orbiterImpl = null!;
    public Material glideslopeMaterial = null!;
    public SceneObject landingSitesRoot = null!;
    public Astronomy astronomy = null!;
    public SceneObject sunRing = null!;
    public Transform orbitRing = null!;

    /// <summary>A spare node, turned to find the direction of the intro's flight.</summary>
    public Transform reference = null!;
    public QVUINavigationController pauseMenu = null!;
    public QVUIViewController autopilotWarningViewController = null!;
    public QVUIViewController confirmExitToMainMenuViewController = null!;
    public QVUINavigationController mainNavigationController = null!;
    public QVUIViewController onboardingViewController = null!;
    public QVUIViewController nonOnboardingInitialViewController = null!;

    Material mGlideslopeMaterial = null!;
    PictureFade? mPicture;

    /// <summary>In the order of the site enumeration.</summary>
    LandingSite[] mLandingSites = [];

    public static ApplicationMain INSTANCE => Singleton<ApplicationMain>.INSTANCE;

    public TitleSequence? titleSequence { get; set; }

    /// <summary>The cards until they have been shown once, the home screen after.</summary>
    QVUIViewController FirstScreen =>
        settings.application.onboardingAnimationHasBeenShown ? nonOnboardingInitialViewController : onboardingViewController;

    /// <summary>The one way to fade the picture.</summary>
    public PictureFade picture => mPicture ??= new PictureFade(this);
    public LandingSite selectedLandingSite => mLandingSites[(int)approach.site.value];

    static QVState.Settings settings => QVState.global.settings;
    static QVState.FlightConfiguration newFlight => settings.newFlight;
    static QVState.FlightConfiguration.Approach approach => newFlight.approach;
    static QVState.Game game => QVState.global.game;
    static Display display => game.display;
    static QVState.Actions actions => QVState.global.actions;
    static Score score => QVState.global.score;

    protected override void OnCreated()
    {
        FitPlanetCamera();
        mGlideslopeMaterial = new Material(glideslopeMaterial);

        // Black until the intro brings the picture in.
        picture.Black(this);
        Application.TargetFrameRate = kPhysicsRate;
        Clock.FixedStep = 1f / kPhysicsRate;
        QVReplayToolCameraOverride.overrideParams = null;
        ResetPassingSettings();
        settings.audio.otherAudioMode.OnChange += (_, mode) => AVSessionVantor.SetMode(mode, this, 0);

        Singleton<ApplicationMain>.INSTANCE = this;
        SocialMapping.Initialize();
        mLandingSites = [.. landingSitesRoot.GetAllInChildren<LandingSite>()];
        if (newFlight.startTime.value.Year < DateTime.UnixEpoch.Year)
            newFlight.startTime.value = kFallbackStartTime;

        ListenToMenus();
        ListenToFlightActions();
        ListenToQualitySettings();
        Window.Resized += FitPlanetCamera;
    }

    protected override void OnStarted()
    {
        mainNavigationController.initialViewController = FirstScreen;
        ListenToFlightConfiguration();
        PrepareIntro();
        ShowView(Display.EPlanetDisplayState.INTRO);
        mWritingView = true;
        display.planetDisplayState.OnChange += SetPlanetState;
        mWritingView = false;
        flow.Ask("the intro", () => true, () => SetPlanetStateAsync(Display.EPlanetDisplayState.INTRO)).Forget();
        newFlight.failures.Reset();
        terrain.forceTextureLoad = false;
        AnnounceStoredOrbit();
    }

    protected override void OnApplicationPaused(bool pause)
    {
        QVState.SaveDevicePrefs();
        Log.Info($"[{nameof(OnApplicationPaused)}] {pause}");
        QVButtonAction.inhibit = false;
        AVSessionVantor.SetMode(pause ? AVSessionVantor.EOtherAudioMode.FULL : settings.audio.otherAudioMode, this, 0);
    }

    protected override void OnApplicationQuit() => QVState.SaveDevicePrefs();

    /// <summary>Settings that are stored like all others, yet start every run afresh.</summary>
    static void ResetPassingSettings()
    {
        settings.pilot.value = QVState.Settings.EPilot.PLAYER;
        newFlight.isTutorialFlight.value = false;
        settings.controls.sensor.value = QVState.Settings.Controls.ESensor.GRAVITY;
        settings.view.autoEditReplay.value = QVState.EBooleanOffOn.ON;
        settings.debug.veteranOptions.value = QVState.Settings.QVDebug.EForce.NORMAL;
        settings.debug.shortApproach.value = QVState.EBooleanDisableEnable.DISABLE;
        settings.debug.showDebugInfo.value = QVState.EBooleanHideShow.HIDE;

        var build = settings.application;
        build.isBeta.value = false;
        build.isTest.value = false;
        build.version.value =
            $"Version {Application.Version} {(build.isBeta ? "beta" : "")} {(build.isTest ? "\ntest build" : "")}";
    }

    /// <summary>Lets the listeners of the flight type see a stored orbit as a change.</summary>
    static void AnnounceStoredOrbit()
    {
        if (approach.flightType != QVState.FlightConfiguration.Approach.EFlightType.ORBIT)
            return;
        approach.flightType.value = QVState.FlightConfiguration.Approach.EFlightType.APPROACH;
        approach.flightType.value = QVState.FlightConfiguration.Approach.EFlightType.ORBIT;
    }
}
