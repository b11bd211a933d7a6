using com.tavo.Geodesy;
using Velmora.Engine.Graphics;
using static QV.Rendering.QVGameLoopUtil;

namespace com.tavo.Rendering;

/// <summary>Tells the world's shaders where the viewer stands under the sky, and how far the eye has adapted.</summary>
public class SkyObserver : SceneBehaviour
{
#pragma warning disable format
    static readonly (float SunElevation, float Adaptation, float Stars)[] Twilight =
    [
        (-16,  90,     1),
        (-10,  90,     0.85f),
        ( -6,  36,     0.5f),
        ( -3,  10,     0),
        (  0,   4.2f,  0),
        (  5,   2.6f,  0),
        ( 15,   1.7f,  0),
        ( 30,   1.25f, 0),
        ( 60,   1,     0),
    ];
#pragma warning restore format

    /// <summary>Between these heights the sky turns black, and the eye settles on the daylit planet, metres.</summary>
    const float SkyFades = 25_000, SpaceBegins = 120_000;
    /// <summary>The limb is always bright, so in space the eye opens no further; less with the whole globe in view.</summary>
    const float AdaptationInOrbit = 2, AdaptationAfar = 1.3f;
    const float OrbitEnds = 1_000_000, AfarBegins = 4_000_000;
    const float StarsByDayInSpace = 0.85f;

    /// <summary>Its backward axis points to the sun.</summary>
    public Transform sun = null!;
    /// <summary>Not drawn while the sky outshines them.</summary>
    public Renderer stars = null!;

    protected override void OnEnabled() => lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_LIGHTS, Publish);

    protected override void OnDisabled() => lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_LIGHTS, Publish);

    void Publish()
    {
        var frame = FixedReferenceFrame.INSTANCE;
        var position = frame.fixedToSceneWorldRotation * frame.OnSphere(frame.fixedOrigin);
        var globals = Shader.Globals;
        globals.SetVector("_ObserverPosition", position);
        globals.SetVector("_ObserverSun", -sun.Forward);
        globals.SetVector("_PolarAxis", new Vector4(frame.fixedToSceneWorldRotation * Vector3.Up, (float)frame.geoid.f));

        // From a height the horizon dips, and the sun sets later.
        float dip = MathF.Acos(Math.Min(Scatter.Rg / position.Length(), 1)) * Scalar.RadToDeg;
        float sunElevation = 90 - Vector3.Angle(-sun.Forward, Vector3.Up) + dip / 2;
        float height = position.Length() - Scatter.Rg;
        float inSpace = Scalar.SmoothStep(SkyFades, SpaceBegins, height);
        float widest = Scalar.Lerp(AdaptationInOrbit, AdaptationAfar, Scalar.SmoothStep(OrbitEnds, AfarBegins, height));
        var (adaptation, starlight) = TwilightAt(sunElevation);
        starlight = Scalar.Lerp(starlight, Math.Max(starlight, StarsByDayInSpace), inSpace);
        globals.SetFloat("_Adaptation", Scalar.Lerp(adaptation, Math.Min(adaptation * AdaptationAfar, widest), inSpace));
        globals.SetFloat("_StarVisibility", starlight);
        stars.enabled = starlight > 0;
    }

    static (float Adaptation, float Stars) TwilightAt(float sunElevation)
    {
        int row = 1;
        while (row < Twilight.Length - 1 && Twilight[row].SunElevation < sunElevation)
            row++;
        var (darker, lighter) = (Twilight[row - 1], Twilight[row]);
        float t = Scalar.InverseLerp(darker.SunElevation, lighter.SunElevation, sunElevation);
        return (Scalar.Lerp(darker.Adaptation, lighter.Adaptation, t), Scalar.Lerp(darker.Stars, lighter.Stars, t));
    }
}
