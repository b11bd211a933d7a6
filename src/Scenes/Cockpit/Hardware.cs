using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.Finish;

namespace Velmora.Scenes.Cockpit;

/// <summary>Small parts that stand on a surface: the surface is z = 0, and they rise toward -z.</summary>
static class Hardware
{
    public static readonly Shape Screw =
        Turned(8, new(0.0034f, 0), new(0, 0.0014f)).Painted(Structure)
        + Shape.Rectangle(0.0048f, 0.0009f).Rotated(0, 0, 35).Moved(0, 0, -0.0019f).Painted(Black);

    /// <summary>Leaning up.</summary>
    public static readonly Shape Toggle =
        Turned(4, new(0, -0.012f), new(0.0034f, 0.017f), new(0, 0.019f)).Rotated(24, 0, 0).Painted(Steel);

    /// <summary>
    /// The hoop that keeps a drifting foot off a switch: a strip bent three times, shaded as if its bends were rounded,
    /// which lets each side share its vertices.
    /// </summary>
    public static readonly Shape Guard = Shape.Sheet(
        [GuardEdge(-0.0013f, 0.0018f), GuardEdge(0.0013f, 0)], crease: 85).TwoSided().Painted(Steel);

    /// <summary>Pointing up.</summary>
    public static readonly Shape Knob = Shape.Join(
        Turned(10, new(0.0115f, 0), new(0.0098f, 0.0055f), new(0, 0.0055f)).Painted(Trim),
        Block(0.0065f, 0.023f, 0.015f, 0.0012f).Painted(Structure),
        Shape.Rectangle(0.0014f, 0.009f).Moved(0, 0.005f, -0.0153f).Painted(Black));

    /// <summary>A profile of (radius, height) turned about the surface's normal.</summary>
    public static Shape Turned(int sides, params Vector2[] profile) =>
        Shape.Lathe(profile, sides, crease: 360f / sides + 5).Rotated(-90, 0, 0);

    /// <summary>A box with slightly sloping sides and no underside.</summary>
    public static Shape Block(float width, float height, float rise, float taper) =>
        Raised(Outline.Rectangle(width, height), rise, taper);

    public static Shape Raised(Vector2[] outline, float rise, float taper)
    {
        var top = outline.Grown(-taper);
        return Shape.Loft([outline.AtZ(0), top.AtZ(-rise)], capped: false) + Shape.Plate(top).Moved(0, 0, -rise);
    }

    /// <summary>Everything loose is stuck to one of these in orbit.</summary>
    public static Shape VelcroPatch(float width, float height) =>
        Raised(Outline.Rectangle(width, height).Rounded(0.004f, steps: 2), 0.002f, 0.001f).Painted(Velcro);

    /// <summary>A bar to hold on to, running along x.</summary>
    public static Shape Handhold(float length, Color color)
    {
        Vector2[] bend = Outline.Arc(new(length / 2 - 0.02f, 0.025f), 0.02f, 0, 90, steps: 3);
        Vector2[] half = [new(length / 2, 0), .. bend];
        return Shape.Tube([.. half.WithMirrorImage().Select(point => new Vector3(point.X, 0, -point.Y))], 0.008f, sides: 8)
            .Painted(color);
    }

    static Vector3[] GuardEdge(float x, float inset)
    {
        var (foot, shoulder, top) = (0.0125f - inset, 0.009f - inset, inset - 0.016f);
        return [new(x, -foot, 0), new(x, -shoulder, top), new(x, shoulder, top), new(x, foot, 0)];
    }
}
