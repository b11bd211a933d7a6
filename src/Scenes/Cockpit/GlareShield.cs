using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// The padded hood over the instruments. Its crest is 16° below the eye, which keeps the runway in sight in the flare.
/// </summary>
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
        new(0.569f, -0.178f), new(0.572f, -0.183f), new(0.58f, -0.186f), new(0.6f, -0.186f),
        new(0.6f, -0.247f), new(0.61f, -0.252f),
        new(0.8f, -0.275f),
    ];

    /// <summary>The plate that closes each end, z and y.</summary>
    static readonly Vector2[] Cheek =
        [new(0.92f, -0.34f), new(0.61f, -0.162f), new(0.562f, -0.162f), new(0.58f, -0.27f), new(0.7f, -0.34f)];

    public static Shape Build()
    {
        const float HalfWidth = 0.885f;
        var hood = Shape.Loft([SectionAt(-HalfWidth), SectionAt(HalfWidth)], capped: false, crease: 50);
        var cheek = Shape.Extrude(Cheek.Rounded(0.02f), 0.022f, 0.005f).Rotated(0, -90, 0).Moved(0.002f - HalfWidth, 0, 0);
        return CabinShell.TrimmedToWalls(hood + cheek.WithMirrorImage()).Painted(Finish.Black);
    }

    static Vector3[] SectionAt(float x) => Array.ConvertAll(Section, point => new Vector3(x, point.Y, point.X));
}
