namespace Velmora.Bake.Orbiter;

/// <summary>A place on the skin. The left side is given as its mirror image, so that one description paints both.</summary>
/// <param name="Chart">Of the panel that it lies on.</param>
/// <param name="Flat">On the unrolled panel, metres.</param>
/// <param name="Body">In body axes, not mirrored.</param>
/// <param name="Normal">Mirrored.</param>
readonly record struct Spot(Chart Chart, Vector2 Flat, Vector3 Body, Vector3 Normal)
{
    public Vector3 At => Body with { X = MathF.Abs(Body.X) };
    public bool IsLeft => Body.X < 0;

    /// <summary>As seen from the side, and from above.</summary>
    public Vector2 Profile => new(Body.Z, Body.Y);

    public Vector2 Plan => At.XZ;
}
