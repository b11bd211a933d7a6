/*
 * Samples the terrain's atmosphere each late frame, keeps a capped sun colour in particleColor,
 * and sends the ambient light of four sides as one global array.
 */
using com.tavo.Geodesy;
using Velmora.Engine.Graphics;

/// <summary>Tells the cabin's shader what light the sky sends from the right, the left, above and ahead.</summary>
public sealed class FlightdeckDirectionalAmbientLight : SceneBehaviour
{
    const float BrightestParticle = 0.25f;

    static readonly int AmbientColorsId = ShaderProperty.IdOf("_DirectionalAmbientColors");

    public Vector3 particleColor;

    readonly Vector4[] mDirectionalAmbient = new Vector4[4];

    protected override void OnLateFrame()
    {
        var (terrain, frame) = (ApplicationMain.INSTANCE.terrain, FixedReferenceFrame.INSTANCE);
        terrain.SampleAtmosphericLightAt(frame.fixedOrigin, frame.fixedToSceneWorldRotation, out var sun, out _);
        // Capped channel by channel: (0.6, 0.2, 0.1) becomes (0.25, 0.2, 0.1).
        particleColor = Vector3.Min(sun, new Vector3(BrightestParticle));

        // The order fixes each side's index in the shader's array. The axes are this object's, so
        // the sides turn with it.
        ReadOnlySpan<Vector3> sides = [Transform.Right, -Transform.Right, Transform.Up, Transform.Forward];
        for (int i = 0; i < sides.Length; i++)
            mDirectionalAmbient[i] = new Vector4(terrain.GatherAmbientLight(sides[i]), 1);
        Shader.Globals.SetVectors(AmbientColorsId, mDirectionalAmbient);
    }
}
