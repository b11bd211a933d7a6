/*
 * Works in body axes on one bay, whose Inner and Outer are distances from the centre line, with
 * isLeft choosing the side. OrbiterModel calls CutFrom to split the belly, hands the cut-out to
 * Door, and adds the Well above the hole. CutFrom works on the bay's own side, whereas Well is
 * built on the right and mirrored.
 */
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;
using static Velmora.Scenes.Orbiter.Model.Finishes;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>A gear bay on one side: the hole in the belly, the door made of what was cut out, and the well above it.</summary>
sealed class Opening(GearBay bay, bool isLeft)
{
    const float DoorThickness = 0.1f, RibSpacing = 0.5f;

    float Side => isLeft ? -1 : 1;

    /// <summary>Gives the cut-out skin a lining, edges and stiffeners.</summary>
    public static Shape Door(Shape skin)
    {
        // The skin must have at least one face, as Aggregate throws on an empty array.
        Vector3[] points = [.. skin.Faces.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position })];
        Vector3 min = points.Aggregate(Vector3.Min), max = points.Aggregate(Vector3.Max);
        Shape lining = skin.InsideOut().Moved(0, DoorThickness, 0).Finished(Lining);

        Vector3[] rim = [Corner(min.X, min.Z), Corner(max.X, min.Z), Corner(max.X, max.Z), Corner(min.X, max.Z)];
        Shape seal = Shape.Join(rim.Select((corner, i) => Shape.Rod(corner, rim[(i + 1) % 4], DoorThickness / 2, sides: 4)));
        Shape ribs = Shape.Join(Spline.Steps(0.12f, 0.88f, 4).Select(along =>
            Shape.Rod(Vector3.Lerp(rim[0], rim[3], along), Vector3.Lerp(rim[1], rim[2], along), 0.05f, sides: 4)));
        return skin + lining + seal.Finished(Seal) + ribs.Moved(0, DoorThickness / 2, 0).Finished(Lining);

        // Takes the skin's own vertex nearest to a corner of its bounds, so that the rim follows
        // the curved belly's height.
        Vector3 Corner(float x, float z) =>
            points.MinBy(point => MathF.Abs(point.X - x) + MathF.Abs(point.Z - z)) + Vector3.UnitY * DoorThickness * 0.8f;
    }

    public (Shape Remainder, Shape CutOut) CutFrom(Shape body)
    {
        (Vector3 Point, Vector3 Inward)[] edges =
        [
            (new(Side * bay.Inner, 0, 0), Side * Vector3.UnitX), (new(Side * bay.Outer, 0, 0), -Side * Vector3.UnitX),
            (new(0, 0, bay.Rear), Vector3.UnitZ), (new(0, 0, bay.Front), -Vector3.UnitZ),
        ];
        // Each plane sends what lies outside it to the remainder and passes the rest on, so no
        // piece lands in both results. For a left bay from 1 to 2 m, the planes stand at x = -1
        // facing -x and x = -2 facing +x.
        Shape cutOut = body.Where(IsNear), remainder = Shape.Empty;
        foreach (var (point, inward) in edges)
        {
            remainder += cutOut.Cut(point, -inward);
            cutOut = cutOut.Cut(point, inward);
        }
        return (body.Where(face => !IsNear(face)) + remainder, cutOut);
    }

    /// <summary>Walls and a ribbed ceiling, which stay a little above the belly.</summary>
    public Shape Well()
    {
        int ribs = (int)((bay.Front - bay.Rear) / RibSpacing);
        float[] stations = Spline.Steps(bay.Rear, bay.Front, ribs);
        Vector3[][] sections = Array.ConvertAll(stations, z =>
            new Vector3[] { Rim(bay.Inner, z), new(bay.Inner, bay.Ceiling, z), new(bay.Outer, bay.Ceiling, z), Rim(bay.Outer, z) });
        // Drops wall faces on the centre line, so that a bay with Inner = 0 is open to its
        // mirrored half.
        Shape walls = (Shape.Sheet(sections) + Shape.Polygon(sections[0]) + Shape.Polygon(sections[^1]))
            .Where(face => face.Center.X > 0.01f).TwoSided();
        Shape frames = Shape.Join(stations[1..^1].Select(z =>
            Shape.Box(bay.Outer - bay.Inner, 0.2f, 0.06f).Moved((bay.Inner + bay.Outer) / 2, bay.Ceiling - 0.1f, z)));
        Shape well = walls.Finished(WellWall) + frames.Finished(Lining with { A = 0.45f });
        return isLeft ? well.MirroredInX() : well;

        static Vector3 Rim(float x, float z) => new(x, Wing.Underside(x, z) - 0.02f, z);
    }

    /// <summary>
    /// Judges a face by its centre and leaves a rejected one whole, even if it reaches into the
    /// bay. The normal test keeps upper skins and steep sides out of the cut.
    /// </summary>
    bool IsNear(Face face) => face.Center.Y < bay.Ceiling && face.Center.X * Side > 0 && bay.Outside(face.Center) < 1.5f && face.Normal.Y < -0.3f;
}
