using Velmora.Engine.Graphics;

/// <summary>
/// Tells the cabin's shader where the sun comes in. Seen along the sun's rays every place in the cabin falls on a point of
/// a plane square to them, and so does each pane; since the cabin is convex, a place is in the sun where its point lies
/// within a pane that faces the sun. The shader takes each place's point from two rows, and each pane's own axes at that
/// point, -1 to 1 across and up, from two more for each pane.
/// </summary>
public sealed class CabinSunlight : SceneBehaviour, IBeforeRender
{
    /// <summary>The sun's ray must climb at least this steeply through a pane, metres outward for each metre along.</summary>
    const float Grazing = 0.02f;

    static readonly int PlaneId = ShaderProperty.IdOf("_SunPlane"), PanesId = ShaderProperty.IdOf("_SunPanes");
    static readonly int CountId = ShaderProperty.IdOf("_SunPaneCount");
    static readonly int SunId = ShaderProperty.IdOf("_ObserverSun"), SunlightId = ShaderProperty.IdOf("_SunlightColor");

    /// <summary>From -1 to 1 across each outer pane, and metres outward, to the axes of <see cref="cabin"/>.</summary>
    public Matrix4[] panes = [];

    /// <summary>Whose axes the cabin's meshes are in.</summary>
    public Transform cabin = null!;

    readonly Vector4[] plane = new Vector4[2];
    Vector4[] rows = [];
    Matrix4[] toPanes = [];

    protected override void OnCreated()
    {
        toPanes = Array.ConvertAll(panes, pane => pane.Inverted);
        rows = new Vector4[2 * panes.Length];
        Shader.Globals.SetFloat(CountId, 0);
    }

    public void OnBeforeRender()
    {
        var toSun = cabin.InverseTransformDirection(Shader.Globals.GetVector(SunId).AsVector3()).Normalized;
        var across = Vector3.Cross(MathF.Abs(toSun.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, toSun).Normalized;
        var up = Vector3.Cross(toSun, across);
        (plane[0], plane[1]) = (new Vector4(across, 0), new Vector4(up, 0));

        // The shader looks only at the panes that let the sun in, which come first.
        int count = 0;
        bool isUp = Shader.Globals.GetColor(SunlightId) is { R: > 0 } or { G: > 0 } or { B: > 0 };
        foreach (var toPane in isUp ? toPanes : [])
        {
            var along = toPane.TransformVector(toSun);
            if (along.Z <= Grazing)
                continue;
            // Where the ray from a place crosses the pane: the place in the pane's axes, less the ray's drift along it.
            rows[2 * count] = OnPlane(toPane.Row(0) - along.X / along.Z * toPane.Row(2));
            rows[2 * count + 1] = OnPlane(toPane.Row(1) - along.Y / along.Z * toPane.Row(2));
            count++;
        }
        Shader.Globals.SetVectors(PlaneId, plane);
        Shader.Globals.SetVectors(PanesId, rows);
        Shader.Globals.SetFloat(CountId, count);

        // A row that ignores the distance along the rays, read with the two coordinates of the point.
        Vector4 OnPlane(Vector4 row) =>
            new(Vector3.Dot(row.AsVector3(), across), Vector3.Dot(row.AsVector3(), up), row.W, 0);
    }
}
