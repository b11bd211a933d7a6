using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Orbiter.Model.Finishes;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>
/// The ribbon drag chute, in metres, open as it is modelled. It trails along -z from its mount: riser, suspension lines,
/// then a canopy of rings of ribbon with gaps between them. The mesh lies packed at the mount; blend shape 0 unfolds it
/// through reefed (40) and open (60) to collapsed (96), and shapes 1 to 8 ripple and sway it about a rest weight of 40.
/// </summary>
static class DragChute
{
    const float Riser = 12, Lines = 10, Radius = 4.15f, Depth = 2.7f, VentShare = 0.9f;
    const int Gores = 24, Ribbons = 9, LinesDrawn = 12;
    const float ReefedWidth = 0.3f, ReefedStretch = 1.5f, CollapsedWidth = 0.1f, CollapsedStretch = 2.2f, PackedScale = 0.03f;
    const float ReefedWeight = 40, OpenWeight = 60, CollapsedWeight = 96, FlutterRest = 40;

    static readonly Color Cloth = new(0.9f, 0.89f, 0.86f, 0.85f), Orange = new(0.93f, 0.4f, 0.16f, 0.85f);
    static readonly Color Tape = new(0.8f, 0.78f, 0.72f, 0.85f), Cord = new(0.7f, 0.68f, 0.62f, 0.8f);

    /// <summary>Where the lines meet the riser.</summary>
    static readonly float Confluence = -Riser;

    /// <summary>The canopy's mouth, where the lines end.</summary>
    static readonly float Skirt = -Riser - MathF.Sqrt(Lines * Lines - Radius * Radius);

    public static Mesh Build()
    {
        var open = Canopy() + SuspensionLines() + Shape.Rod(Vector3.Zero, new(0, 0, Confluence), 0.06f, sides: 5).Finished(Cord);
        var mesh = open.ToMesh("Drag chute");
        Vector3[] points = mesh.Positions.ToArray();
        Vector3[] packed = Array.ConvertAll(points, point => point * PackedScale);

        mesh.AddBlendShape(
            Frame(ReefedWeight, point => Spread(point, ReefedWidth, ReefedStretch)),
            Frame(OpenWeight, point => point),
            Frame(CollapsedWeight, point => Spread(point, CollapsedWidth, CollapsedStretch)));
        for (int harmonic = 3; harmonic <= 6; harmonic++)
            AddFlutter(point => Ripple(point, harmonic));
        for (int heading = 0; heading < 4; heading++)
            AddFlutter(point => Sway(point, heading * 45));

        mesh.SetPositions(packed);
        mesh.Bounds = new(new Vector3(0, 0, Skirt / 2), new Vector3(4 * Radius, 4 * Radius, -4 * Skirt));
        return mesh;

        BlendShapeFrame Frame(float weight, Func<Vector3, Vector3> shaped) =>
            new(weight, [.. points.Zip(packed, (point, start) => shaped(point) - start)]);

        // Linear in the weight on both sides of the rest, and zero at it: sixty above the rest gives the whole offset.
        void AddFlutter(Func<Vector3, Vector3> offset)
        {
            const float Reach = 300;
            Vector3[] full = Array.ConvertAll(points, point => offset(point));
            mesh.AddBlendShape(
                new BlendShapeFrame(FlutterRest - Reach, Array.ConvertAll(full, step => step * (-Reach / 60))),
                new BlendShapeFrame(FlutterRest + Reach, Array.ConvertAll(full, step => step * (Reach / 60))));
        }
    }

    /// <summary>Rings of ribbon from the mouth to the vent, on radial tapes.</summary>
    static Shape Canopy()
    {
        Shape ribbons = Shape.Join(Enumerable.Range(0, Ribbons).Select(ring =>
        {
            float from = (float)ring / Ribbons * VentShare, to = from + 0.72f / Ribbons * VentShare;
            var color = ring is 1 or 2 ? Orange : Cloth;
            return Shape.Grid(Gores * 2, 1, (around, across) => OnCanopy(around, float.Lerp(from, to, across))).Finished(color);
        }));
        Shape tapes = Shape.Join(Enumerable.Range(0, Gores).Select(gore =>
        {
            float middle = (float)gore / Gores, half = 0.05f / (MathF.Tau * Radius);
            return Shape.Grid(1, Ribbons * 2, (across, along) =>
            {
                var point = OnCanopy(middle + (across - 0.5f) * 2 * half, along * VentShare);
                return point with { X = 0.995f * point.X, Y = 0.995f * point.Y };
            }).Finished(Tape);
        }));
        return (ribbons + tapes).TwoSided();
    }

    /// <param name="around">0 to 1 about the axis.</param>
    /// <param name="up">0 at the mouth to 1 at the crown.</param>
    static Vector3 OnCanopy(float around, float up)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * around);
        float angle = up * MathF.PI / 2;
        return new Vector3(cos * Radius * MathF.Cos(angle), sin * Radius * MathF.Cos(angle), Skirt - Depth * MathF.Sin(angle));
    }

    static Shape SuspensionLines() => Shape.Join(Enumerable.Range(0, LinesDrawn).Select(line =>
        Shape.Rod(new(0, 0, Confluence), OnCanopy((line + 0.5f) / LinesDrawn, 0), 0.02f, sides: 3).Finished(Cord)));

    /// <summary>0 along the riser, rising along the lines to 1 on the canopy.</summary>
    static float Outboard(Vector3 point) => Scalar.Clamp01((Confluence - point.Z) / (Confluence - Skirt));

    /// <summary>Narrows the canopy and the spread of the lines, and draws the canopy out behind its mouth.</summary>
    static Vector3 Spread(Vector3 point, float width, float stretch)
    {
        float narrowing = float.Lerp(1, width, Outboard(point));
        float z = point.Z < Skirt ? Skirt + (point.Z - Skirt) * stretch : point.Z;
        return new Vector3(point.X * narrowing, point.Y * narrowing, z);
    }

    /// <summary>The canopy breathing in and out in lobes between its mouth and its crown.</summary>
    static Vector3 Ripple(Vector3 point, int harmonic)
    {
        if (point.Z >= Skirt)
            return Vector3.Zero;
        float up = Scalar.Clamp01((Skirt - point.Z) / Depth);
        var outward = new Vector3(point.X, point.Y, 0).Normalized;
        float around = MathF.Atan2(point.Y, point.X);
        return outward * (0.16f * MathF.Sin(MathF.PI * up) * MathF.Cos(harmonic * around + harmonic));
    }

    /// <summary>The canopy and the lines swinging aside together, more the farther they are from the mount.</summary>
    /// <param name="heading">Degrees about the axis.</param>
    static Vector3 Sway(Vector3 point, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * Scalar.DegToRad);
        float reach = MathF.Min(-point.Z / -Skirt, 1.1f);
        return new Vector3(cos, sin, 0) * (0.45f * reach * reach);
    }
}
