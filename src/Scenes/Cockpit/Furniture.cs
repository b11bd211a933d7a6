/*
 * Models the fixed furniture from simple shapes, and the stick and lever about their own pivots so
 * that they can be hung on moving joints. Seats, pedestals, pedals and the lever's quadrant are
 * laid out from a pilot's eye and then shifted sideways to a seat; consoles, sill, fittings and
 * lockers are laid out in the cabin's axes. Both have the same height and depth, so FloorY holds
 * in either. The sloping tops are facets, which Cabinet extends down to the floor.
 */
using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.CabinShell;
using static Velmora.Scenes.Cockpit.Finish;

namespace Velmora.Scenes.Cockpit;

/// <summary>Consoles, seats, flight controls and the odds and ends on the walls.</summary>
static class Furniture
{
    /// <summary>From the eye of the pilot who holds them.</summary>
    public static readonly Vector3 StickPivot = new(0, -0.72f, 0.36f), LeverPivot = new(-0.34f, -0.7f, 0.3f);

    public static readonly Facet KeyboardDeck = Across(0.23f, near: new(-0.86f, 0.39f), far: new(-0.775f, 0.63f));
    /// <summary>
    /// Its far edge is the keyboard deck's near edge, y -0.86 and z 0.39, so the two slopes meet
    /// without a step. Change both together.
    /// </summary>
    public static readonly Facet ConsoleDeck = Across(0.23f, near: new(-0.88f, -0.37f), far: new(-0.86f, 0.39f));
    /// <summary>
    /// The negative half width swaps left and right for someone facing aft. With z falling from
    /// -1.62 to -1.99, that keeps the facet's outward side pointing down and aft, into the console;
    /// a positive width would turn it up toward the cabin.
    /// </summary>
    public static readonly Facet AftConsole = Across(-1, near: new(-0.6f, -1.62f), far: new(-0.38f, -1.99f));

    /// <summary>The slope under the side windows.</summary>
    public static Facet SideConsole(int side)
    {
        // Seen from inside, the left wall has the nose on its right and the right wall has it on
        // its left, so the ends swap to keep the facet facing outward.
        var (left, right) = side < 0 ? (-0.5f, 0.52f) : (0.52f, -0.5f);
        // The upper edge must match the inner edge of Sill: at y -0.41, x is 1.16 + 0.05 = 1.21 at
        // the aft end and 1.16 - 0.052 = 1.108 at the forward end.
        return new Facet(At(0.92f, -0.69f, left), At(1.16f, -0.41f, left), At(1.16f, -0.41f, right), At(0.92f, -0.69f, right));

        // It follows the wall, which closes in toward the nose.
        Vector3 At(float x, float y, float z) => new(side * (x - 0.1f * z), y, z);
    }

    public static Shape Build()
    {
        // The pedals are mirrored while still centred on the pilot. Mirrored after the shift to
        // the seat, the second pedal would land at the other seat.
        var station = Seat() + Pedestal() + Pedals().WithMirrorImage();
        var consoles = Cabinet(KeyboardDeck) + Cabinet(ConsoleDeck) + Cabinet(AftConsole);
        var leftHalf = Cabinet(SideConsole(-1)) + Sill() + WallFittings() + Lockers();
        // Only the right seat gets a fixed stick. The left one has just its pedestal and quadrant
        // here, since FlightDeck hangs a moving stick and lever at the same pivots.
        return Shape.Join(
            (station + LeverQuadrant()).Moved(-SeatX, 0, 0),
            (station + Stick().Moved(StickPivot)).Moved(SeatX, 0, 0),
            consoles,
            leftHalf.WithMirrorImage());
    }

    /// <summary>About its pivot.</summary>
    public static Shape Stick()
    {
        var spine =
            Spline.Through([new Vector3(0, 0.035f, 0), new(0, 0.07f, 0.002f), new(0, 0.11f, 0.012f), new(0, 0.15f, 0.03f)], 3);
        // The sine swells the middle and the last term widens the top: the radius is 15 mm at 0,
        // 23 mm at 0.5 and 19 mm at 1.
        var grip = Shape.Tube(spine, along => 0.015f + 0.006f * MathF.Sin(along * MathF.PI) + 0.004f * along);
        var button = Hardware.Turned(10, new(0.006f, 0), new(0.005f, 0.005f), new(0, 0.006f)).Painted(Warning);
        var trimSwitch = Hardware.Turned(10, new(0.004f, 0), new(0.007f, 0.008f), new(0, 0.01f)).Painted(Structure);
        var head = Shape.Box(0.048f, 0.036f, 0.044f, 0.012f).Painted(Black)
            + button.Moved(-0.01f, 0.002f, -0.021f) + trimSwitch.Moved(0.01f, 0.002f, -0.021f);
        return Shape.Join(
            Shape.Rod(Vector3.Zero, spine[0], 0.009f).Painted(Steel),
            Shape.Lathe([new(0.012f, 0.028f), new(0.032f, 0.033f), new(0.03f, 0.038f), new(0, 0.042f)], sides: 16).Painted(Black),
            grip.Painted(Black),
            head.Rotated(40, 0, 0).Moved(0, 0.162f, 0.034f));
    }

    /// <summary>About its pivot, in the closed position.</summary>
    public static Shape Lever() => Shape.Join(
        Shape.Box(0.008f, 0.13f, 0.018f, 0.002f).Moved(0, 0.065f, 0).Painted(Steel),
        Shape.Box(0.085f, 0.032f, 0.04f, 0.014f).Moved(0.012f, 0.135f, 0).Painted(Black),
        Shape.Rod(new(0.05f, 0.135f, 0), new(0.06f, 0.135f, 0), 0.007f).Painted(Warning)).Rotated(20, 0, 0);

    /// <summary>A slope that spans the centreline, between two points given as y and z.</summary>
    static Facet Across(float halfWidth, Vector2 near, Vector2 far) =>
        new(new(-halfWidth, near.X, near.Y), new(-halfWidth, far.X, far.Y), new(halfWidth, far.X, far.Y),
            new(halfWidth, near.X, near.Y));

    /// <summary>What a panel's slope stands on, down to the floor.</summary>
    static Shape Cabinet(Facet top)
    {
        // The corners are in the facet's own axes, so At takes them back to the cabin's before
        // they are dropped to the floor.
        var edge = Array.ConvertAll(top.Corners, corner => top.At(corner.X, corner.Y).Position);
        var rim = Shape.Join(edge.Select((corner, i) => Shape.Rod(corner, edge[(i + 1) % edge.Length], 0.009f, sides: 5)));
        return Shape.Loft([edge, Array.ConvertAll(edge, corner => corner with { Y = FloorY })]).Painted(Trim)
            + rim.Painted(Structure);
    }

    /// <summary>The shelf between the side console and the windows.</summary>
    static Shape Sill() => Shape.Plate(
        [new(-1.21f, -0.5f), new(-1.31f, -0.5f), new(-1.22f, 0.22f), new(-0.9f, 0.8f), new(-1.108f, 0.52f)])
        .Rotated(90, 0, 0).Moved(0, -0.41f, 0).Painted(Charcoal);

    static Shape Seat()
    {
        var strap = Shape.Box(0.045f, 0.58f, 0.006f, 0.002f).Painted(Harness)
            + Shape.Box(0.055f, 0.03f, 0.012f, 0.003f).Moved(0, 0.07f, 0.002f).Painted(Steel);
        // The straps lie on the cushion: its front is at z 0.045, and a strap 6 mm thick centred
        // at 0.048 just touches it.
        var back = Shape.Join(
            Shape.Box(0.48f, 0.74f, 0.035f, 0.015f).Moved(0, 0.36f, -0.06f).Painted(Structure),
            Shape.Box(0.42f, 0.66f, 0.09f, 0.04f).Moved(0, 0.35f, 0).Quilted(Cushion),
            Shape.Box(0.22f, 0.17f, 0.07f, 0.025f).Moved(0, 0.85f, -0.05f).Quilted(Cushion),
            Shape.Rod(new(0.08f, 0.7f, -0.06f), new(0.08f, 0.9f, -0.06f), 0.01f).Painted(Steel).WithMirrorImage(),
            strap.Rotated(0, 0, -6).Moved(0.075f, 0.36f, 0.048f).WithMirrorImage());
        // These points already include the recline, as the frame is not turned with the back: the
        // shell's middle at y 0.7, z -0.06 comes to about z -0.18 when leaned 10°.
        Vector3[] rail = [new(0.24f, 0.7f, -0.18f), new(0.245f, 0.1f, -0.04f), new(0.245f, 0, 0.06f), new(0.24f, 0.02f, 0.42f)];
        var frame = Shape.Tube(Spline.Through(rail, 4), 0.016f, sides: 8);
        var pan = Shape.Join(
            Shape.Box(0.44f, 0.1f, 0.44f, 0.04f).Moved(0, -0.02f, 0.22f).Quilted(Cushion),
            Shape.Box(0.42f, 0.3f, 0.4f, 0.02f).Moved(0, -0.21f, 0.18f).Painted(Trim),
            Shape.Box(0.44f, 0.006f, 0.045f, 0.002f).Moved(0, 0.033f, 0.14f).Painted(Harness),
            Shape.Rod(new(0, 0.03f, 0.14f), new(0, 0.048f, 0.14f), 0.035f, sides: 16).Painted(Steel),
            frame.Painted(Structure).WithMirrorImage());
        // The back leans about the seat's origin before the pan joins it, so the pan stays level.
        // The base then ends at -0.85 - 0.21 - 0.15 = -1.21, 1 cm below the floor, which leaves no
        // gap.
        return (back.Rotated(-10, 0, 0) + pan).Moved(0, -0.85f, -0.2f);
    }

    /// <summary>The hand controller's box and its bellows, on a post between the knees.</summary>
    static Shape Pedestal()
    {
        // Odd folds stand 7 mm further out while the radius shrinks 4 mm a fold, giving 40, 43,
        // 32, 35 mm and so on up to 16 mm. The added last point closes the top on the axis.
        var bellows =
            Enumerable.Range(0, 7).Select(fold => new Vector2(0.04f - 0.004f * fold + fold % 2 * 0.007f, -0.02f + 0.006f * fold));
        // The bellows start at the box's top, y -0.02, and the post ends 0.48 below the pivot, at
        // -0.72 - 0.48 = -1.2, exactly the floor. Raising StickPivot alone would leave the post
        // hanging.
        return Shape.Join(
            Shape.Lathe([.. bellows, new(0, 0.018f)], sides: 14).Painted(Black),
            Shape.Box(0.105f, 0.11f, 0.13f, 0.01f).Moved(0, -0.075f, 0).Painted(Structure),
            Shape.Box(0.06f, 0.36f, 0.07f, 0.008f).Moved(0, -0.3f, 0).Painted(Trim)).Moved(StickPivot);
    }

    static Shape Pedals()
    {
        // Each tread is sunk 2 mm into the plate and stands 6 mm proud of it, on the side toward
        // the pilot.
        var treads = Enumerable.Range(-2, 5).Select(row => Shape.Box(0.09f, 0.008f, 0.008f).Moved(0, row * 0.035f, -0.01f));
        return (Shape.Box(0.11f, 0.21f, 0.016f, 0.006f).Painted(Structure) + Shape.Join(treads).Painted(Black))
            .Rotated(35, 0, 0).Moved(0.13f, FloorY + 0.12f, 0.74f);
    }

    /// <summary>
    /// The black band's radius is 1 mm larger than the drum's, so it shows instead of coinciding
    /// with it. At 14 mm it is wider than the lever's 8 mm shaft, which swings over it.
    /// </summary>
    static Shape LeverQuadrant() => Shape.Join(
        Shape.Rod(new(-0.03f, 0, 0), new(0.03f, 0, 0), 0.055f, sides: 20).Painted(Trim),
        Shape.Rod(new(-0.007f, 0, 0), new(0.007f, 0, 0), 0.056f, sides: 20).Painted(Black),
        Shape.Box(0.11f, 0.1f, 0.2f, 0.01f).Moved(-0.01f, -0.04f, 0).Painted(Structure)).Moved(LeverPivot);

    /// <summary>
    /// Places are metres from the middle of each wall, y running up its slope, and must stay on the
    /// margins that CabinShell.Windows leaves. The side window spans about -0.20 to 0.19, so the
    /// handhold at 0.255 is above it and the patches at -0.26 are below. Nothing here follows if a
    /// window is resized.
    /// </summary>
    static Shape WallFittings() => Shape.Join(
        Hardware.Handhold(0.2f, Caution).Transformed(Wall(WindowBand, Quarter).At(0.02f, 0.285f)),
        Hardware.Handhold(0.2f, Caution).Transformed(Wall(WindowBand, Side).At(0, 0.255f)),
        Hardware.VelcroPatch(0.05f, 0.025f).Transformed(Wall(WindowBand, Front).At(0.34f, 0.085f)),
        Hardware.VelcroPatch(0.025f, 0.04f).Transformed(Wall(WindowBand, Front).At(0.325f, 0.19f)),
        Hardware.VelcroPatch(0.06f, 0.025f).Transformed(Wall(WindowBand, Quarter).At(-0.15f, 0.285f)),
        Shape.Join(Enumerable.Range(-2, 5).Select(place =>
            Hardware.VelcroPatch(0.045f, 0.03f).Transformed(Wall(WindowBand, Side).At(place * 0.11f, -0.26f)))));

    /// <summary>Stowage along the wall behind the seat.</summary>
    static Shape Lockers() => Shape.Join(
        from column in Enumerable.Range(-1, 3)
        from row in Enumerable.Range(-1, 3)
        let door = Hardware.Block(0.34f, 0.25f, 0.16f, 0.008f).Painted(Structure)
            + (Hardware.Block(0.03f, 0.05f, 0.01f, 0.002f).Painted(Black).Moved(0.13f, 0.07f, 0).WithMirrorImage()
                + Hardware.VelcroPatch(0.1f, 0.04f)).Moved(0, 0, -0.16f)
        select door.Transformed(Wall(Skirt, AftSide).At(0.18f + column * 0.35f, row * 0.26f)));
}
