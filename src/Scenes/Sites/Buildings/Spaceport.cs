using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Sites.Buildings.Architecture;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The landmarks of the launch complex, with +z to the north. Sizes are metres.</summary>
static class Spaceport
{
    // The baked picture of the assembly building: the side with the doors, and the front with the flag.
    static readonly Rect DoorSide = new(0, 0, 0.5f, 1), FlagSide = new(0.5f, 0, 0.5f, 1);

    /// <summary>The assembly building's tall part.</summary>
    public static Shape HighBay()
    {
        const float Width = 158, Height = 160, Depth = 135;
        Shape block = Block(Width, Height, Depth);
        Shape Wall(Func<Vector3, bool> facing, Rect picture) =>
            block.Where(face => facing(face.Normal)).MappedInto(picture).Finished(Finish.Assembly, Color.White);
        return Wall(normal => Math.Abs(normal.X) > 0.5f, DoorSide) + Wall(normal => Math.Abs(normal.Z) > 0.5f, FlagSide)
            + block.Where(face => face.Normal.Y > 0.5f).Clad(Finish.Siding, Grey)
            + Shape.Box(30, 4, 0.8f * Depth).Moved(0, Height + 2, 0).Clad(Finish.Siding, Grey);
    }

    public static Shape LowBay() => Block(46, 64, 86).Clad(Finish.Siding, White) + Block(135, 32, 84).Clad(Finish.Siding, Grey);

    /// <summary>The raised hardstand, the service tower with its lightning mast, and the swinging structure beside it.</summary>
    public static Shape LaunchPad()
    {
        const float Deck = 14, Tower = 76;
        Shape hardstand = Shape.Loft([Outline.Rectangle(150, 190).AtZ(Footing), Outline.Rectangle(96, 120).AtZ(-Deck)])
            .Rotated(90, 0, 0);
        Shape floors =
            Shape.Join(Enumerable.Range(1, 12).Select(floor => Shape.Box(12.5f, 0.8f, 12.5f).Moved(0, floor * Tower / 12, 0)));
        Shape tower = (Lattice(12, Tower, 6, 0.5f) + floors + Block(5, Tower, 5)).Colored(Steel)
            + Shape.Rod(new(0, Tower, 0), new(0, Tower + 26, 0), 1, sides: 6).Colored(White)
            + Shape.Box(16, 36, 22).Moved(-8, 36, -24).Clad(Finish.Siding, Grey)
            + Lattice(9, 18, 2, 0.45f).Moved(-8, 0, -32).Colored(Steel);
        return hardstand.Colored(Concrete) + tower.Moved(-26, Deck, 8)
            + Shape.Box(41, 8, 49).Moved(6, Deck + 8, 0).Colored(Steel);
    }

    /// <summary>The gantry that lifts an orbiter onto its carrier aircraft.</summary>
    public static Shape MatingGantry() =>
        (Lattice(8, 32, 5, 0.25f).Moved(12, 0, 0).WithMirrorImage() + Lattice(7, 28, 4, 0.25f).Rotated(-90, 0, 0).Moved(0, 29, 2)
            + Shape.Box(32, 1.2f, 8).Moved(0, 32, 0)).Colored(Steel);
}
