using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.DataBinding;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Game.Display;

/// <summary>Switches a landing site's lights by how much sunlight reaches it at the flight's start time.</summary>
public class Lighting : SceneBehaviour
{
    // The share of blue sunlight below which the floodlights, and the other night lights, come on.
    const float twilightMin = 0.0025f, twilightMax = 0.1f;

    static readonly int kBuildingSunColorId = ShaderProperty.IdOf("_BuildingSunColor");

    /// <summary>The floodlights are on.</summary>
    public static bool xenonsEnabled;

    /// <summary>The runway's lights, then the floodlights.</summary>
    public SceneObject[] nightLights = [];

    /// <summary>The two groups of slope lights, which shine at all hours.</summary>
    public SceneObject[] dayLights = [];

    FixedReferenceFrame mFrf = null!;
    Astronomy mAstronomy = null!;

    /// <summary>The site on the scattering sphere, in planet axes.</summary>
    Vector3 mPos;

    static Lighting() => Application.Stopped += () => xenonsEnabled = false;

    protected override void OnEnabled()
    {
        mFrf = FixedReferenceFrame.INSTANCE;
        mAstronomy = Scene.Find<Astronomy>()!;
        mPos = (Vector3)(mFrf.geoid.a * GetInParents<FixedPositionNode>()!.initialPosition!.fixedPosition
            / mFrf.geoid.dimensions);
    }

    protected override void OnFrame()
    {
        if (QVState.global.game.display.planetDisplayState.value
            is EPlanetDisplayState.INTRO or EPlanetDisplayState.SITE_SELECTION)
        {
            Switch(runway: false, floodlights: false, slope: false);
            return;
        }

        var settings = QVState.global.settings;
        Vector3 sun = mAstronomy.GetSunDirection(settings.newFlight.startTime.value.Ticks);
        Vector3 sunlight = Scatter.computeAttenuationSky(mFrf.fixedToSceneWorldRotation * mPos, sun);
        xenonsEnabled = sunlight.Z < twilightMin;
        Switch(sunlight.Z < twilightMax, xenonsEnabled,
            settings.qualitySettings.pointLights.value == QVState.EBooleanHideShow.SHOW);
        Shader.Globals.SetVector(kBuildingSunColorId, new Vector4(sunlight, 0));
    }

    void Switch(bool runway, bool floodlights, bool slope)
    {
        nightLights[0].Active = runway;
        nightLights[1].Active = floodlights;
        dayLights[0].Active = dayLights[1].Active = slope;
    }
}
