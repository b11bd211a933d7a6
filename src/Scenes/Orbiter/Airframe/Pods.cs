using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The manoeuvring pods on the rear shoulders, the jet housings behind them, and the flap under the engines.</summary>
static class Pods
{
    public const float Front = -6.75f, Rear = -12.1f, StingerRear = -13.75f;
    public const float FlapRear = -14.6f;

    /// <summary>Of the right pod, seen from behind.</summary>
    public static readonly Vector2 Axis = new(1.88f, 3.12f), StingerAxis = new(3.0f, 2.72f);

    const float NoseLength = 3.1f;

    /// <summary>The pod's outline at its fullest, about its axis; the last side lies inside the body.</summary>
    static readonly Vector2[] Fullest =
        Spline.Through([new Vector2(-1.42f, 0.55f), new(-1.1f, 1.35f), new(-0.15f, 1.7f), new(0.95f, 1.25f), new(1.55f, 0.2f),
            new(1.5f, -0.85f), new(0.85f, -1.5f), new(-0.5f, -0.6f)], steps: 4, closed: true);

    public static IEnumerable<Panel> Panels() =>
    [
        .. new Panel(Zone.Pod, Pod()).WithMirrorImage(),
        .. new Panel(Zone.Stinger, Stinger()).WithMirrorImage(),
        new Panel(Zone.BodyFlap, BodyFlap()),
    ];

    static Shape Pod()
    {
        // A rounded tip that runs out into a long taper, as the fairing blends down into the body ahead of it.
        var nose = Spline.Steps(0.02f, 1, 12).Select(share =>
            Section(Front - NoseLength * share * share, MathF.Pow(share * share * (2 - share * share), 0.8f)));
        return Slab.Through([.. nose, Section(-11, 1), Section(Rear + 0.1f, 0.98f), Section(Rear, 0.95f)]);

        static Vector3[] Section(float z, float fullness) => [.. Fullest.Select(point => new Vector3(Axis + fullness * point, z))];
    }

    static Shape Stinger()
    {
        return Slab.Through([Section(-10.6f, 0.6f, 1), Section(-11.7f, 1.06f, 1.55f), Section(StingerRear + 0.06f, 0.92f, 1.3f),
            Section(StingerRear, 0.82f, 1.2f)]);

        static Vector3[] Section(float z, float width, float height) =>
            Outline.Rectangle(width, height).Rounded(0.16f, 3).Moved(StingerAxis.X, StingerAxis.Y).AtZ(z);
    }

    static Shape BodyFlap() => Slab.Through([.. Spline.Steps(-1, 1, 6).Select(share =>
    {
        float root = 2.82f * share, tip = 2.6f * share, belly = Fuselage.Belly(root, Fuselage.Rear);
        return new Vector3[]
        {
            new(root, belly + 0.25f, Fuselage.Rear + 0.15f), new(root, belly + 0.5f, Fuselage.Rear - 0.15f),
            new(tip, belly + 0.26f, FlapRear), new(tip, belly + 0.18f, FlapRear), new(root, belly + 0.01f, Fuselage.Rear - 0.1f),
        };
    })], point => point.X);
}
