/*
 * Hands the maps and matrices of two QVShadowCamera objects to global shader properties whenever
 * the light source manager raises LightsourceUpdate. XenonLight chooses the lights through
 * SetXenonLights; the cameras stay the same and are only given new light sources. The lamp's index
 * ties together its camera, shader names, matrix and in-use flag.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Publishes the floodlights' shadow maps for the terrain.</summary>
[Singleton(allowAutoInstantiation = false)]
public class XenonShadows : SceneBehaviour
{
    public const int Lamps = 2;

    static readonly (string Map, string Keyword)[] ShaderNames =
        [.. Enumerable.Range(0, Lamps).Select(lamp => ($"_XenonShadow{lamp}", $"ENABLE_XENON_SHADOW{lamp}"))];

    public QVShadowCamera[] xenonShadowCameras = new QVShadowCamera[Lamps];
    readonly Matrix4[] mWorldToXenonShadowMatrices = new Matrix4[Lamps];
    QVLightsourceManager mManager = null!;

    public static XenonShadows INSTANCE => Singleton<XenonShadows>.INSTANCE;

    public void SetXenonLights(QVLightsource[] _xenonLights)
    {
        // Needs a light for each lamp, and each must pass its camera's group check, or
        // SetLightsource throws.
        for (int lamp = 0; lamp < Lamps; lamp++)
            xenonShadowCameras[lamp].SetLightsource(_xenonLights[lamp]);
    }

    protected override void OnEnabled()
    {
        mManager = QVLightsourceManager.INSTANCE;
        mManager.LightsourceUpdate += PublishShadows;
    }

    protected override void OnDisabled() => mManager.LightsourceUpdate -= PublishShadows;

    void PublishShadows()
    {
        // The ground goes by this rather than by the keywords, each change of which would compile its shader again mid-flight.
        var inUse = Vector2.Zero;
        for (int lamp = 0; lamp < Lamps; lamp++)
        {
            var camera = xenonShadowCameras[lamp];
            Shader.Globals.SetKeyword(ShaderNames[lamp].Keyword, camera.isShadowCamActive);
            if (!camera.isShadowCamActive)
                continue;
            // With only lamp 1 active the vector becomes (0, 1, 0, 0). An idle lamp keeps its last
            // matrix in the array, so its 0 here is what marks that matrix as out of use.
            inUse[lamp] = 1;
            mWorldToXenonShadowMatrices[lamp] = camera.shadowMatrix;
            Shader.Globals.SetTexture(ShaderNames[lamp].Map, camera.shadowMap);
        }
        Shader.Globals.SetVector("_XenonShadowsInUse", new Vector4(inUse, 0, 0));
        Shader.Globals.SetMatrices("_WorldToXenonShadowMatrix", mWorldToXenonShadowMatrices);
    }
}
