using SkiaSharp;
using Velmora.Scenes.Cockpit.Panels;
using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.Finish;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// A head-up display's glass and the projector that carries it, with the origin at the eye of the pilot behind it.
/// </summary>
static class Combiner
{
    const float HalfWidth = 0.088f, GlassHeight = 0.2f;

    /// <summary>The middle of the glass's lower edge. It leans toward the pilot.</summary>
    static readonly Matrix4 Foot = Matrix4.Pose(new(0, -0.156f, 0.535f), Quaternion.Euler(-20, 0, 0), Vector3.One);

    static readonly Vector3 Fascia = new(0, -0.1765f, 0.49f);

    /// <summary>The coating passes less red and blue than green, and more the higher one looks through it.</summary>
    public static readonly Color LowerTint = new(0.64f, 0.71f, 0.7f), UpperTint = new(0.72f, 0.77f, 0.81f);

    static readonly Vector2[] GlassEdge = ((Vector2[])
        [new(HalfWidth, 0), new(HalfWidth, 0.17f), new(HalfWidth - 0.026f, GlassHeight)]).WithMirrorImage().Rounded(0.012f);

    public static Shape Glass => Shape.Plate(GlassEdge)
        .Select(vertex => vertex with { Color = Color.Lerp(LowerTint, UpperTint, vertex.Uv.Y) })
        .Transformed(Foot);

    public static Shape Projector()
    {
        var groundEdge = Shape.Extrude(GlassEdge.Grown(0.0011f), 0.003f, 0, GlassEdge).Painted(Color.Hex(0x86A39C));
        var body = Shape.Box(0.196f, 0.07f, 0.16f, 0.007f).Rotated(11, 0, 0).Moved(Fascia + new Vector3(0, -0.014f, 0.081f));
        return (groundEdge + Arm().WithMirrorImage()).Transformed(Foot) + body.Painted(Black);
    }

    public static Panel Controls(float seatX)
    {
        var pose = Matrix4.Pose(Fascia with { X = seatX }, Quaternion.Euler(11, 0, 0), Vector3.One);
        var panel = new Panel(pose, 178, 56, seatX < 0 ? 3.4f : 1.2f, new SKColor(0xFF4A4E53));
        panel.Plate(panel.Face);
        panel.Knob("BRIGHT", 34, 30);
        panel.Knob("DECLUTTER", 144, 30);
        panel.Write("HEAD-UP DISPLAY", 89, 10, 5);
        panel.Keys(Panel.Around(89, 27, 60, 17), Panel.Green, rise: 4, "*PWR ON,AUTO BRT,TEST");
        return panel;
    }

    /// <summary>The bracket that clamps the right edge of the glass.</summary>
    static Shape Arm()
    {
        Vector2[] side = [new(-0.02f, -0.02f), new(0.03f, -0.02f), new(0.009f, 0.06f), new(0.007f, 0.128f), new(-0.005f, 0.128f),
            new(-0.007f, 0.05f)];
        var bracket =
            Shape.Extrude(side.Rounded(0.004f, steps: 2), 0.0085f, 0.0015f).Rotated(0, -90, 0).Moved(HalfWidth + 0.0075f, 0, 0);
        var clamps = from y in new[] { 0.062f, 0.116f }
                     select Hardware.Block(0.013f, 0.016f, 0.008f, 0.0015f).Painted(Charcoal).Moved(HalfWidth + 0.001f, y, 0)
                         + Hardware.Screw.Scaled(0.7f, 0.7f, 1).Moved(HalfWidth + 0.001f, y, -0.008f);
        return bracket.Painted(Black) + Shape.Join(clamps);
    }
}
