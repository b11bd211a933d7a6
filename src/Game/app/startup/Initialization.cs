/*
 * Prepares the global settings for the rest of the game. OnCreated runs its steps in a fixed
 * order: LoadSettings reads the stored preferences and fixes the culture, ChooseQuality sets
 * quality values, some of them depending on what was stored, and ClassifyDevice derives the device
 * data from the window's proportions. A static flag lets later instances pass without repeating
 * the work until the application stops.
 */
using System.Globalization;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState;
using static QV.DataBinding.QVState.Settings.Quality;

/// <summary>Loads the stored settings and sizes up the device, once for each run, before anything else reads them.</summary>
public sealed class Initialization : SceneBehaviour
{
    const float kNarrowestPhone = 1.45f, kNarrowestWithNotch = 2;
    const float kNotchWidth = 90, kTabletSidebarScale = 0.625f;
    const int kGraphicsMegabytesNeeded = 1024, kSystemMegabytesNeeded = 2048;
    const float kDefaultRenderScale = 0.75f;

    static bool initialized;

    static Initialization() => Application.Stopped += () => initialized = false;

    /// <summary>The screen's longer side over its shorter.</summary>
    public static float ScreenRatio => (float)Math.Max(Window.Width, Window.Height) / Math.Min(Window.Width, Window.Height);

    /// <summary>
    /// A 4:3 screen has a ratio of 1.33 and counts as a tablet; 16:9 has 1.78 and counts as a
    /// phone.
    /// </summary>
    public static bool IsTablet => ScreenRatio < kNarrowestPhone;

    protected override void OnCreated()
    {
        if (initialized)
        {
            Log.Info("Already initialized");
            return;
        }
        initialized = true;

        LoadSettings();
        global.settings.debug.audioCategoryDelay.value = 1;
        ChooseQuality(global.settings.qualitySettings);
        ClassifyDevice(global.game);
    }

    /// <summary>Whether the stored numbers are in the invariant culture is itself stored, so they may be read twice.</summary>
    static void LoadSettings()
    {
        // This first read uses the culture in force at the start and is needed to learn the flag.
        // If the flag is set, the numbers are read again below under the invariant culture. If
        // not, the values from this read are kept and saved anew: a 0,75 read under a comma
        // culture is written back as 0.75.
        LoadDevicePrefs();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        if (global.settings.PrefsUseInvariantCulture)
        {
            LoadDevicePrefs();
            return;
        }
        global.settings.PrefsUseInvariantCulture.value = true;
        Log.Warning("[DevicePrefs] coverting to InvariantCulture");
        SaveDevicePrefs();
    }

    static void ChooseQuality(Settings.Quality quality)
    {
        // The values down to globalTextureResolution are set at each start, whatever was stored.
        quality.kscAllBuildings.value = quality.kscBridges.value = quality.pointLights.value = EBooleanHideShow.SHOW;
        quality.terrainFilter.value = TextureFilter.Trilinear;
        quality.terrainAnisotropy.value = ETerrainAnisotropy.ANISO_4;
        // Either shortage is enough: 512 MB of graphics memory gives half resolution even with
        // 4096 MB of system memory.
        quality.forceLowTextureResolution.value = Drawing.Device.Info.MemoryMegabytes < kGraphicsMegabytesNeeded
            || Application.Services.MemoryMegabytes < kSystemMegabytesNeeded;
        quality.globalTextureResolution.value =
            quality.forceLowTextureResolution ? ETextureResolution.HALF : ETextureResolution.FULL;
        if (quality.qualitySettingsHaveBeenInitialized)
        {
            // The property clamps what it loads; a stored scale beyond its range goes back to the default instead.
            if (ReadStoredValue(quality.dpiScaleFactor) is float stored && stored is < 0.5f or > 1)
                quality.dpiScaleFactor.value = kDefaultRenderScale;
            return;
        }

        // Defaults for a first start. Raising the flag along with them makes later starts keep the
        // stored choices.
        quality.dpiScaleFactor.value = kDefaultRenderScale;
        quality.fpsLock.value = EFpsLock.FPS_30;
        quality.terrainShaderQuality.value = ETerrainShaderQuality.HIGH;
        quality.terrainTileSeedRadius.value = ETerrainTileSeedRadius.RADIUS_4;
        quality.terrainMeshResolution.value = ETerrainMeshResolution.RES_4;
        quality.qualitySettingsHaveBeenInitialized.value = true;
    }

    static void ClassifyDevice(Game game)
    {
        // Judged by proportions alone: 2400 by 1080 gives 2.22 and a notch width of 90, 1920 by
        // 1080 gives 1.78 and 0.
        bool hasNotch = ScreenRatio >= kNarrowestWithNotch;
        game.device.value = IsTablet ? Game.EDevice.TABLET : Game.EDevice.PHONE;
        game.platform.value = Game.EPlatform.ANDROID;
        Log.Info($"[Platform] deviceModel={Application.Services.DeviceModel} identified={false} "
            + $"isTablet={IsTablet} hasNotch={hasNotch}");
        game.display.notchWidth.value = hasNotch ? kNotchWidth : 0;
        game.display.sidebarScale.value = new Vector3(IsTablet ? kTabletSidebarScale : 1);
    }
}
