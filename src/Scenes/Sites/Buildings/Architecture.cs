/*
 * Composes buildings out of primitive shapes by adding, moving and colouring them. Block and
 * Gabled give bare volumes, Clad splits such a volume by face normal into walls and roof and
 * assigns their finishes, and Shed, Offices and Hangar combine these. Site classes such as Edwards
 * call the kinds and place them. Convoy and DistanceBoards instead return Buildings that already
 * have positions along the runway.
 */
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The kinds of building that every airfield has. Each stands on its origin and faces -z; sizes are metres.</summary>
static class Architecture
{
    public static readonly Color White = Color.Hex(0xF2F0EA), Sand = Color.Hex(0xDCCDB0), Grey = Color.Hex(0xB4B8BA);
    public static readonly Color Steel = Color.Hex(0x666A6E), Glass = Color.Hex(0x24343C), Concrete = Color.Hex(0xAEAAA0);

    /// <summary>
    /// Walls go on below the ground, which is drawn in flat pieces that do not quite follow the planet's curve.
    /// </summary>
    public const float Footing = 3.6f;

    /// <summary>
    /// Footing is also the height of a storey in Offices, so the office picture spans eight
    /// storeys, 28.8 metres. Changing Footing changes building heights as well as foundations.
    /// </summary>
    const float SidingRepeat = 24, RoofRepeat = 60, OfficeRepeat = 8 * Footing;

    public static Shape Finished(this Shape shape, Finish finish, Color color) => shape.InSubMesh((int)finish).Colored(color);

    /// <summary>A box standing on the ground, without its underside.</summary>
    public static Shape Block(float width, float height, float depth) =>
        Shape.Box(width, height + Footing, depth).Moved(0, (height - Footing) / 2, 0).Where(face => face.Normal.Y > -0.5f);

    /// <summary>Walls of one finish under a roof.</summary>
    public static Shape Clad(this Shape shape, Finish walls, Color color) =>
        shape.Where(face => face.Normal.Y <= 0.5f).BoxMapped(walls == Finish.Offices ? OfficeRepeat : SidingRepeat)
            .Finished(walls, color)
        + shape.Where(face => face.Normal.Y > 0.5f).BoxMapped(RoofRepeat).Finished(Finish.Roof, Color.Lerp(color, White, 0.5f));

    public static Shape Shed(float width, float height, float depth, Color color) =>
        Gabled(width, height, depth, rise: 0.1f * width, bays: 2).Clad(Finish.Siding, color);

    public static Shape Offices(float width, int storeys, float depth, Color color) =>
        Block(width, storeys * Footing, depth).Clad(Finish.Offices, color)
        + Shape.Box(0.2f * width, 2.5f, 0.4f * depth).Moved(0.15f * width, storeys * Footing + 1.25f, 0)
            .Clad(Finish.Siding, Grey);

    /// <summary>A vaulted hall with sliding doors in its front and workshops along both sides.</summary>
    public static Shape Hangar(float width, float height, float depth, Color color)
    {
        // Height is that of the crown: 32 gives eaves at 23.04 and a vault rising the other 8.96.
        float eaves = 0.72f * height;
        Shape hall = Gabled(width, eaves, depth, rise: height - eaves, bays: 8).Clad(Finish.Siding, color);
        Shape doors = Shape.Box(0.9f * width, 0.92f * eaves, 3).Moved(0, 0.46f * eaves, -depth / 2).Finished(Finish.Doors, color);
        // Half of 9 is added to half the hall's width, so the workshop touches the wall, and the
        // mirror image makes the other side. The hangar is thus 18 metres wider than its width
        // argument.
        Shape workshops = Block(9, 2 * Footing, 0.85f * depth).Moved(width / 2 + 4.5f, 0, 0).Clad(Finish.Offices, color);
        return hall + doors + workshops.WithMirrorImage();
    }

    public static Shape ControlTower(float height)
    {
        static Shape Octagon(params Vector2[] profile) => Shape.Lathe(profile, sides: 8, crease: 10);
        // The tower is drawn from the top of its roof downwards and then lifted by height, so the
        // cab keeps its size whatever the height. At 50, the glass runs from 44.5 to 48.6 and the
        // mast ends at 56.
        Shape shaft = Octagon(new(4.6f, -height - Footing), new(3.6f, -10), new(6.2f, -7), new(6.2f, -5.5f), new(4.8f, -5.5f));
        Shape cab = Octagon(new(4.8f, -5.5f), new(5.8f, -1.4f));
        Shape roof = Octagon(new(5.8f, -1.4f), new(6.3f, -1.4f), new(6.3f, -0.5f), new(0, 0));
        Shape mast = Shape.Rod(Vector3.Zero, new(0, 6, 0), 0.15f, sides: 4);
        return ((shaft + roof).Colored(White) + cab.Colored(Glass) + mast.Colored(Steel)).Moved(0, height, 0)
            + Offices(18, 1, 14, White).Moved(8, 0, 0);
    }

    public static Shape Tank(float radius, float height) =>
        Shape.Lathe([new(radius, -Footing), new(radius, height), new(0, height + 0.15f * radius)], 14).Colored(White);

    public static Shape WaterTower(float height) =>
        Shape.Sphere(0.11f * height, 12).Scaled(1, 0.8f, 1).Moved(0, 0.91f * height, 0).Colored(White)
        + Shape.Rod(new(0, -Footing, 0), new(0, 0.85f * height, 0), 0.02f * height, sides: 6).Colored(White)
        + Lattice(0.2f * height, 0.88f * height, 3, 0.005f * height).Colored(Grey);

    /// <summary>An open tower of four legs, braced on every storey.</summary>
    public static Shape Lattice(float width, float height, int storeys, float thickness)
    {
        float half = width / 2, storey = height / storeys;
        // One side holds a single leg and its braces, so the four quarter turns below give four
        // legs with none doubled. Braces change direction with each level, starting where the last
        // one ended.
        Shape side = Shape.Rod(new(-half, -Footing, -half), new(-half, height, -half), 1.5f * thickness, sides: 3) + Shape.Join(
            from level in Enumerable.Range(0, storeys)
            let start = level % 2 == 0 ? -half : half
            select Shape.Tube([new(start, level * storey, -half), new(-start, (level + 1) * storey, -half)], thickness, 3,
                capped: false));
        return Shape.Join(Enumerable.Range(0, 4).Select(quarter => side.Rotated(0, 90 * quarter, 0)));
    }

    /// <summary>A service truck of the convoy that waits for the orbiter.</summary>
    public static Shape Truck(Color color)
    {
        Shape wheels = Shape.Join(
            new[] { -3.2f, 1.8f, 3 }.Select(z => Shape.Rod(new(-1.25f, 0.5f, z), new(1.25f, 0.5f, z), 0.55f, sides: 8)));
        return Shape.Box(2.5f, 2.6f, 6.4f).Moved(0, 2.3f, 1.1f).Colored(color)
            + Shape.Box(2.3f, 1.9f, 2).Moved(0, 1.7f, -3.3f).Colored(White)
            + Shape.Box(2.36f, 0.7f, 1.3f).Moved(0, 2.15f, -3.7f).Colored(Glass) + wheels.Colored(Color.Hex(0x1C1C1E));
    }

    public static IEnumerable<Building> Convoy(float right, float ahead)
    {
        // Trucks alternate between two columns 16 metres apart, each 9 metres further ahead:
        // Convoy(130, 2150) starts at 130, 2150, then 146, 2159. Their turn takes the sign of
        // right.
        Color[] liveries = [White, Color.Hex(0xC8D23C), White, Grey, Color.Hex(0xB8281E), White, Color.Hex(0xC8D23C), White];
        return liveries.Select((color, i) =>
            new Building(Truck(color), right + i % 2 * 16, ahead + 9 * i, float.CopySign(90, right)));
    }

    /// <summary>Boards along both edges that give the thousands of feet of runway left, from either direction.</summary>
    public static IEnumerable<Building> DistanceBoards()
    {
        const int Thousands = 15, Columns = 4;
        const float Size = 2.4f;
        // The numbers lie in a picture of four by four cells: 7 is in column 3, row 1, so its
        // corner is at 0.75, 0.25. The row relies on whole-number division.
        Shape Side(int left) => Shape.Rectangle(Size, Size).Moved(0, 0.65f * Size, -0.15f)
            .MappedInto(new Rect(left % Columns / (float)Columns, left / Columns / (float)Columns, 1f / Columns, 1f / Columns))
            .Finished(Finish.Signs, Color.White);
        // A thousand feet are 304.8 metres. The first pair of boards shows 14 on the front and 1
        // on the back, one for each landing direction.
        return
            from passed in Enumerable.Range(1, Thousands - 1)
            from side in new[] { -1, 1 }
            let board = Side(Thousands - passed) + Side(passed).Rotated(0, 180, 0) + Block(0.7f * Size, Size, 0.2f).Colored(Steel)
            select new Building(board, side * (Tarmac.HalfWidth + 24), 304.8f * passed - Tarmac.HalfLength);
    }

    static Shape Gabled(float width, float eaves, float depth, float rise, int bays)
    {
        // Here x runs from -1 to 1, and 1 - x * x is 0 at the eaves and 1 in the middle. Two bays
        // give a plain ridge, as on a shed; the hangar's eight approach an arch.
        var roof = Enumerable.Range(0, bays + 1).Select(i => 2f * i / bays - 1)
            .Select(x => new Vector2(x * width / 2, eaves + rise * (1 - x * x)));
        return Shape.Extrude([new(-width / 2, -Footing), .. roof, new(width / 2, -Footing)], depth).Moved(0, 0, -depth / 2)
            .Where(face => face.Normal.Y > -0.5f);
    }
}
