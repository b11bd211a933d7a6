using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.Finish;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// Walls, windows, roof and floor. The cabin's axes are the orbiter's, with the origin midway between the two pilots' eyes.
/// </summary>
static class CabinShell
{
    /// <summary>How far each seat is from the centreline.</summary>
    public const float SeatX = 0.5f;

    public const float FloorY = -1.2f, CeilingY = 0.42f;

    /// <summary>The walls of the left half, from the nose back. The rear wall spans both halves.</summary>
    public const int Front = 0, Quarter = 1, Side = 2, AftSide = 3, Rear = 4;

    /// <summary>The tiers of the walls, from the floor up.</summary>
    public const int Skirt = 0, WindowBand = 1, Cove = 2;

    const float PaneDepth = 0.075f;
    const float CornerRadius = 0.06f;

    /// <summary>The plan at the window sills, x and z. Higher up it shrinks toward one point, so every wall is flat.</summary>
    static readonly Vector2[] Plan =
        [new(0, 1), new(-0.9f, 0.8f), new(-1.22f, 0.22f), new(-1.3f, -0.45f), new(-1.3f, -2), new(1.3f, -2)];
    static readonly Vector2 PlanApex = new(0, -0.727f);
    static readonly (float Y, float Scale)[] Levels = [(FloorY, 1), (-0.36f, 1), (0.2f, 0.78f), (CeilingY, 0.58f)];

    /// <summary>The three windows of the left half.</summary>
    public static readonly CabinWindow[] Windows =
    [
        new(Wall(WindowBand, Front), left: 0.06f, right: 0.135f, bottom: 0.07f, top: 0.095f),
        new(Wall(WindowBand, Quarter), left: 0.06f, right: 0.06f, bottom: 0.09f, top: 0.11f),
        new(Wall(WindowBand, Side), left: 0.1f, right: 0.06f, bottom: 0.12f, top: 0.13f),
    ];

    /// <param name="side">-1 for the left half, 1 for its mirror image.</param>
    public static Facet Wall(int tier, int wall, int side = -1)
    {
        var (left, right) = side < 0 ? (wall + 1, wall) : (wall, wall + 1);
        return new Facet(Corner(tier, left), Corner(tier + 1, left), Corner(tier + 1, right), Corner(tier, right));

        Vector3 Corner(int level, int index) => CornerAt(level, index) * new Vector3(-side, 1, 1);
    }

    public static Shape Build()
    {
        var half = Shape.Join(
            Shape.Join(Windows.Select(FramedWindow)),
            Wall(WindowBand, AftSide).Wall().Quilted(Liner),
            Shape.Join(Enumerable.Range(Front, Rear).Select(wall => Wall(Skirt, wall).Wall().Quilted(Liner))),
            Shape.Join(Enumerable.Range(Front, Rear).Select(wall => Wall(Cove, wall).Wall().Painted(Structure))),
            Ribs(),
            Deck(level: 0).Painted(Charcoal),
            Deck(level: 3).InsideOut().Painted(Structure));
        var rear = Wall(Skirt, Rear).Wall() + Wall(WindowBand, Rear).Wall() + Wall(Cove, Rear).Wall();
        return half.WithMirrorImage() + rear.Quilted(Liner);
    }

    /// <summary>What lies inside the forward walls.</summary>
    public static Shape TrimmedToWalls(Shape shape)
    {
        var walls = from index in new[] { Front, Quarter } from side in new[] { -1, 1 } select Wall(WindowBand, index, side);
        foreach (var wall in walls)
            shape = shape.Cut(wall.Center + 0.002f * wall.Outward, -wall.Outward);
        return shape;
    }

    static Vector3 CornerAt(int level, int index)
    {
        var point = Vector2.Lerp(PlanApex, Plan[index], Levels[level].Scale);
        return new Vector3(point.X, Levels[level].Y, point.Y);
    }

    /// <summary>
    /// Walls, roof and floor, bare, with the window openings: whatever the eye sees of them hides the world.
    /// </summary>
    public static Shape Bare()
    {
        var window = Windows.Select(window => window.Wall.Wall(window.Corners.Rounded(CornerRadius, steps: 6)));
        var half = Shape.Join(
            Shape.Join(window),
            Wall(WindowBand, AftSide).Wall(),
            Shape.Join(Enumerable.Range(Front, Rear).Select(wall => Wall(Skirt, wall).Wall() + Wall(Cove, wall).Wall())),
            Deck(level: 0),
            Deck(level: 3).InsideOut());
        return half.WithMirrorImage() + Wall(Skirt, Rear).Wall() + Wall(WindowBand, Rear).Wall() + Wall(Cove, Rear).Wall();
    }

    static Shape Deck(int level)
    {
        Vector3[] edge = [.. Enumerable.Range(0, Rear + 1).Select(index => CornerAt(level, index))];
        return Shape.Polygon([edge[^1] with { X = 0 }, .. Enumerable.Reverse(edge)]);
    }

    /// <summary>Cover strips along the seams between the walls.</summary>
    static Shape Ribs()
    {
        var uprights = from index in Enumerable.Range(0, Rear + 1)
                       from level in Enumerable.Range(WindowBand, 2)
                       select Shape.Rod(CornerAt(level, index), CornerAt(level + 1, index), 0.013f, sides: 6);
        var rails = from index in Enumerable.Range(0, Rear)
                    from level in Enumerable.Range(WindowBand, 3)
                    select Shape.Rod(CornerAt(level, index), CornerAt(level, index + 1), 0.016f, sides: 6);
        return Shape.Join(uprights.Concat(rails)).Painted(Trim);
    }

    /// <summary>A wall with its opening, a screwed-down retaining ring, and the deep dark reveal of the triple panes.</summary>
    static Shape FramedWindow(CabinWindow window)
    {
        const float RingWidth = 0.026f, RingHeight = 0.008f;
        var opening = window.Corners.Rounded(CornerRadius, steps: 6);
        Vector2[] profile = [new(RingWidth, 0), new(RingWidth - 0.003f, RingHeight), new(0.003f, RingHeight), new(0, 0)];
        var ring = Shape.Loft([.. profile.Select(point => opening.Grown(point.X).AtZ(-point.Y))], capped: false, crease: 30);
        var screws =
            Shape.Join(Spaced(opening.Grown(RingWidth / 2), 0.058f).Select(at => Hardware.Screw.Moved(at.X, at.Y, -RingHeight)));

        return window.Wall.Wall(opening).Painted(Structure) + Shape.Join(
            ring.Painted(Trim),
            screws,
            Reveal(0, 0.45f, 0, 0.002f).Painted(Charcoal),
            Reveal(0.45f, 1, 0.002f, 0.007f).Painted(Black),
            Reveal(1, 1, 0.007f, 0.012f).Painted(Black)).Transformed(window.Wall.Pose);

        Shape Reveal(float fromDepth, float toDepth, float fromInset, float toInset) =>
            Shape.Sheet([Loop(fromDepth, fromInset), Loop(toDepth, toInset)]).InsideOut();

        Vector3[] Loop(float depth, float inset)
        {
            var edge = opening.Grown(-inset).AtZ(0);
            return [.. edge.Append(edge[0]).Select(point => point + depth * window.ToOuterPane)];
        }
    }

    /// <summary>Points at even distances round an outline.</summary>
    static IEnumerable<Vector2> Spaced(Vector2[] outline, float distance)
    {
        float ahead = distance / 2;
        foreach (var (from, to) in outline.Zip(outline.Skip(1).Append(outline[0])))
        {
            float length = Vector2.Distance(from, to);
            for (; ahead < length; ahead += distance)
                yield return Vector2.Lerp(from, to, ahead / length);
            ahead -= length;
        }
    }

    public sealed class CabinWindow(Facet wall, float left, float right, float bottom, float top)
    {
        public Facet Wall => wall;

        /// <summary>In the wall's axes, clockwise from the bottom left.</summary>
        public Vector2[] Corners { get; } = wall.Within(left, right, bottom, top);

        /// <summary>In the wall's axes. The reveal runs level, so that it hides as little of the ground as it can.</summary>
        public Vector3 ToOuterPane { get; } = wall.Rotation.Inverted * (wall.Outward with { Y = 0 }).Normalized * PaneDepth;

        /// <summary>From -1 to 1 across the outer pane, and metres outward, to the cabin's axes.</summary>
        public Matrix4 Pane => wall.Pose * Matrix4.FromColumns(
            new((Corners[2] + Corners[3] - Corners[0] - Corners[1]) / 4, 0, 0),
            new((Corners[1] + Corners[2] - Corners[0] - Corners[3]) / 4, 0, 0),
            Vector4.UnitZ,
            new(new Vector3(Corners.Aggregate(Vector2.Add) / 4, 0) + ToOuterPane, 1));
    }
}
