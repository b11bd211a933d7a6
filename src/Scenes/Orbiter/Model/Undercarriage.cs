using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Orbiter.Model.Finishes;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>One leg with its twin wheels, in metres.</summary>
/// <param name="TyreRadius">As the flight model has it.</param>
/// <param name="TyreWidth">Of one tyre.</param>
/// <param name="HalfTrack">From the leg to the middle of a tyre.</param>
/// <param name="Bore">The radius of the strut.</param>
sealed record Undercarriage(float TyreRadius, float TyreWidth, float HalfTrack, float Bore)
{
    public static readonly Undercarriage Main = new(0.555f, 0.41f, 0.44f, 0.16f), Nose = new(0.4f, 0.23f, 0.27f, 0.11f);

    const int HubHoles = 8;

    /// <summary>Half a tyre's section in shares of its radius and width, from the bead to the middle of the tread.</summary>
    static readonly Vector2[] TyreSection = [new(0.5f, 0.36f), new(0.62f, 0.48f), new(0.8f, 0.5f), new(0.93f, 0.42f), new(0.985f, 0.27f), new(1, 0)];

    static readonly Vector2[] HubSection = [new(0.52f, 0.36f), new(0.5f, 0.42f), new(0.45f, 0.4f), new(0.42f, 0.24f), new(0.18f, 0.28f), new(0.14f, 0.46f), new(0, 0.47f)];

    /// <summary>The outer cylinder with its braces, hanging from its hinge.</summary>
    /// <param name="length">To the axle when the spring is fully compressed.</param>
    public Shape Strut(float length)
    {
        float foot = -length + 0.6f * TyreRadius, span = 1.5f * HalfTrack;
        Vector3 knee = new(0, 0.72f * foot, Bore), elbow = new(0, 0.36f * foot, 0.5f * length), anchor = new(span / 2, 0.1f, length);
        Shape cylinder = Shape.Rod(Vector3.Zero, new(0, foot, 0), Bore)
            + Shape.Rod(new(0, foot + 0.12f, 0), new(0, foot - 0.01f, 0), 1.25f * Bore)
            + Shape.Rod(knee with { Y = knee.Y + 0.08f, Z = 0 }, knee with { Y = knee.Y - 0.08f, Z = 0 }, 1.2f * Bore)
            + Shape.Rod(new(-span, 0, 0), new(span, 0, 0), 0.6f * Bore, sides: 8)
            + Shape.Rod(knee, elbow, 0.45f * Bore, sides: 8)
            + Shape.Rod(elbow - Bore * Vector3.UnitX, elbow + Bore * Vector3.UnitX, 0.55f * Bore, sides: 8)
            + (Shape.Rod(elbow, anchor, 0.35f * Bore, sides: 6) + Shape.Rod(new(span, 0, 0), new(0, 0.6f * foot, 0), 0.4f * Bore, sides: 6))
                .WithMirrorImage();
        Shape hoses = Shape.Tube(
            [new(0.7f * Bore, 0, -Bore), new(0.7f * Bore, 0.8f * foot, -Bore), new(Bore, foot, -2 * Bore), new(Bore, -length - 0.1f, -Bore)],
            0.018f, sides: 4).WithMirrorImage();
        return cylinder.Finished(GearWhite) + hoses.Finished(Rubber);
    }

    /// <summary>The sliding tube, the axle, the brakes and the torque links, about the axle's middle.</summary>
    public Shape Piston()
    {
        Vector3 joint = new(0, 0.65f * TyreRadius, -3 * Bore), axle = HalfTrack * Vector3.UnitX;
        Shape links = Shape.Rod(new(0.6f * Bore, 0.05f, -Bore / 2), joint, 0.25f * Bore, sides: 6)
            + Shape.Rod(joint, new(0.6f * Bore, 1.5f * TyreRadius, -Bore / 2), 0.25f * Bore, sides: 6);
        return Shape.Rod(Vector3.Zero, new(0, 1, 0), 0.68f * Bore).Finished(Chrome)
            + (Shape.Rod(-Bore * Vector3.UnitY, Bore * Vector3.UnitY, Bore) + links.WithMirrorImage()).Finished(GearWhite)
            + (Shape.Rod(-axle, axle, 0.6f * Bore, sides: 8) + Shape.Rod(0.42f * axle, axle, 0.4f * TyreRadius).WithMirrorImage()).Finished(Steel);
    }

    public Shape Wheels()
    {
        Shape tyre = Turned([.. TyreSection.Select(point => point with { Y = -point.Y }), .. TyreSection[..^1].Reverse()], sides: 22);
        Shape hole = Shape.Plate(Outline.Circle(0.06f * TyreRadius, 6)).Rotated(90, 0, 0).Moved(0.32f * TyreRadius, 0.28f * TyreWidth, 0);
        Shape holes = Shape.Join(Enumerable.Range(0, HubHoles).Select(i => hole.Rotated(0, 360f * i / HubHoles, 0)));
        Shape wheel = (tyre + holes).Finished(Rubber) + Turned(HubSection, sides: 14).Finished(GearWhite)
            + Turned([new(0, -0.36f), new(0.52f, -0.36f)], sides: 14).Finished(Steel);
        return wheel.Rotated(0, 0, -90).Moved(HalfTrack, 0, 0).WithMirrorImage();
    }

    Shape Turned(Vector2[] section, int sides) =>
        Shape.Lathe(section.Select(point => point * new Vector2(TyreRadius, TyreWidth)), sides, crease: 50);
}
