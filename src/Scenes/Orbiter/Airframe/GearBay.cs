namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The opening under one door on the right of the belly. The door is hinged along its outer edge.</summary>
sealed record GearBay(float Inner, float Outer, float Rear, float Front, float Ceiling)
{
    public static readonly GearBay Main = new(2.85f, 4.42f, -3.5f, -0.25f, -1.0f), Nose = new(0, 0.58f, 15.55f, 18.15f, -0.55f);

    /// <summary>How far a place of the belly, on either side, lies outside the opening; negative within.</summary>
    public float Outside(Vector3 point) =>
        MathF.Max(MathF.Max(Inner - MathF.Abs(point.X), MathF.Abs(point.X) - Outer), MathF.Max(Rear - point.Z, point.Z - Front));
}
