using Velmora.Engine.Graphics;

/// <summary>
/// Tells the cabin's shader where the sun comes in. For each pane that faces the sun, two rows take a place in the cabin
/// to where its ray to the sun crosses the pane, -1 to 1 across and up: seen from one place the sun stands still, so the
/// crossing is affine in the place. While no pane faces the sun, or the sun is down, the shader's variant without the
/// sun is drawn.
/// </summary>
public sealed class CabinSunlight : SceneBehaviour, IBeforeRender
{
    /// <summary>The sun's ray must climb at least this steeply through a pane, metres outward for each metre along.</summary>
    const float Grazing = 0.02f;

    /// <summary>Puts every place far outside a pane that turns its back on the sun.</summary>
    static readonly Vector4 Nowhere = new(0, 0, 0, 9);

    /// <summary>Set while a pane lets the sun in.</summary>
    const string Sunlit = "SUNLIT";

    static readonly int PanesId = ShaderProperty.IdOf("_SunPanes");
    static readonly int SunId = ShaderProperty.IdOf("_ObserverSun"), SunlightId = ShaderProperty.IdOf("_SunlightColor");

    /// <summary>From -1 to 1 across each outer pane, and metres outward, to the axes of <see cref="cabin"/>.</summary>
    public Matrix4[] panes = [];

    /// <summary>Whose axes the cabin's meshes are in.</summary>
    public Transform cabin = null!;

    Vector4[] rows = [];
    Matrix4[] toPanes = [];
    int framesDrawn;

    protected override void OnCreated()
    {
        toPanes = Array.ConvertAll(panes, pane => pane.Inverted);
        rows = new Vector4[2 * panes.Length];
        Array.Fill(rows, Nowhere);
        Shader.Globals.SetVectors(PanesId, rows);
    }


    public void OnBeforeRender()
    {
        var toSun = cabin.InverseTransformDirection(Shader.Globals.GetVector(SunId).AsVector3());
        bool isUp = Shader.Globals.GetColor(SunlightId) is { R: > 0 } or { G: > 0 } or { B: > 0 };
        bool anyShinesIn = false;
        for (int i = 0; i < toPanes.Length; i++)
        {
            var toPane = toPanes[i];
            var along = toPane.TransformVector(toSun);
            bool shinesIn = isUp && along.Z > Grazing;
            // Where the ray from a place crosses the pane: the place in the pane's axes, less the ray's drift along it.
            rows[2 * i] = shinesIn ? toPane.Row(0) - along.X / along.Z * toPane.Row(2) : Nowhere;
            rows[2 * i + 1] = shinesIn ? toPane.Row(1) - along.Y / along.Z * toPane.Row(2) : Nowhere;
            anyShinesIn |= shinesIn;
        }
        Shader.Globals.SetVectors(PanesId, rows);

        // A variant is compiled when it is first drawn: the cabin's first two frames, while the flight loads, draw both.
        Shader.Globals.SetKeyword(Sunlit, framesDrawn switch { 0 => true, 1 => false, _ => anyShinesIn });
        framesDrawn = Math.Min(framesDrawn + 1, 2);
    }
}
