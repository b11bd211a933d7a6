using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>The padded hood over the instruments. Its crest is 16° below the eye, which keeps the runway in sight in the flare.</summary>
static class GlareShield
{
    /// <summary>The crest's y and z: light from ahead gets into the cabin only above it.</summary>
    public static readonly Vector2 Crest = new(-0.17f, 0.59f);

    /// <summary>The middle of the upright face under the lip.</summary>
    public static readonly Vector3 KeyStrip = new(0, -0.216f, 0.6f);

    /// <summary>z and y, from the windscreen back over the lip and under it to the instrument panel.</summary>
    static readonly Vector2[] Section =
    [
        new(1, -0.34f), new(0.8f, -0.245f), new(0.63f, -0.18f), new(0.595f, -0.17f), new(0.578f, -0.17f), new(0.571f, -0.173f),
        new(0.569f, -0.178f), new(0.572f, -0.183f), new(0.58f, -0.186f), new(0.6f, -0.186f), new(0.6f, -0.247f), new(0.61f, -0.252f),
        new(0.8f, -0.275f),
    ];

    /// <summary>Across the left half: x, and how far the section has dropped there on its way down to the sill.</summary>
    static readonly Vector2[] Stations = [new(0, 0), new(-0.88f, 0), new(-0.9f, 0.005f), new(-0.915f, 0.02f), new(-1.02f, 0.19f)];

    public static Shape Build()
    {
        Vector3[][] sections =
            [.. Stations.Select(station => Array.ConvertAll(Section, point => new Vector3(station.X, point.Y - station.Y, point.X)))];
        return CabinShell.TrimmedToWalls(Shape.Loft(sections, capped: false, crease: 50).WithMirrorImage()).Painted(Finish.Black);
    }
}
