/*
 * Enters and leaves a flight as one of the planet states. Activate settles music and sky, darkens
 * the picture, and only then drops the last view and prepares the orbiter. Deactivate darkens it
 * again before it restores the menu terrain, hides the flight scene and reinitialises, so that
 * both swaps happen out of sight.
 */
using com.tavo.Rendering;
using com.tavo.Utils;
using QV.UI;

public sealed partial class ApplicationMain
{
    /// <summary>Brackets a flight: hands the picture to the flight scene through black, and takes it back the same way.</summary>
    public sealed class GameState : PlanetState
    {
        const int kSkyGroupsInMenus = 512;

        public override async Task Activate()
        {
            bool inOrbit = approach.type == QVState.FlightConfiguration.Approach.EGameType.ORBIT;
            main.sunRing.Active = false;
            // A lesson leaves the music as it is, here and in Deactivate.
            if (!game.onboarding.active)
            {
                await main.FadeOutMusic();
                if (inOrbit)
                    main.PlayMusic(main.orbitClip);
            }
            if (inOrbit)
                SetSkyDome(rings: 32, segments: 128, horizonExponent: 6, horizonInit: 48);
            else
                UseSkyFromWithin();

            // This state keeps the hold until the orbiter is prepared; if it stops being current
            // before that, PictureFade.Watch brings the picture back.
            var dark = main.picture.FadeOut(this, kPictureFadeSeconds, QVAnimation.CURVE_LINEAR);
            await dark.faded;
            LetTheLastViewGo();
            await TaskUtils.WaitForNextFrame();
            main.terrain.subdivMode = TavoTerrain.ESubdivisionMode.ASYNC;
            main.PrepareOrbiter();

            // The vehicle fades the picture in once its first slow frames are over.
            dark.PassTo(main.orbiter);
            display.showSpinner.value = true;
        }

        public override async Task Deactivate()
        {
            await base.Deactivate();
            display.showHud.value = false;
            // The earlier pilot returns only when the flag asks for it; clearing the flag keeps a
            // later exit from restoring an outdated one.
            if (main.mResetPlayer)
                settings.pilot.value = main.mPrevPlayer;
            main.mResetPlayer = false;
            if (!game.onboarding.active)
            {
                await main.FadeOutMusic();
                main.PlayMusic(main.menuClip);
            }

            var dark = main.picture.FadeOut(this, kPictureFadeSeconds, QVAnimation.CURVE_LINEAR);
            await dark.faded;
            RestoreMenuTerrain(main.terrain);
            main.ShowFlightScene(false);
            main.ReinitAll();
            LetTheLastViewGo();
            await TitleSequence.WaitForConstantFramerate(10, 60);
            // Does nothing if a later fade has overtaken this one, since the picture is then no
            // longer this hold's to bring back.
            dark.BringBack(kPictureFadeSeconds, QVAnimation.CURVE_LINEAR);
        }

        /// <summary>The flight scene drives itself.</summary>
        public override void Update() { }

        static void RestoreMenuTerrain(TavoTerrain terrain)
        {
            terrain.enableShaderVariants = false;
            terrain.maxSkyGroups = kSkyGroupsInMenus;
            terrain.subdivMode = TavoTerrain.ESubdivisionMode.IMMEDIATE;
            terrain.forceTextureLoad = false;
        }
    }
}
