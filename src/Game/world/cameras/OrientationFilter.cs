/// <summary>Drags its object after another: lazily while they are close, and faster the farther they part.</summary>
public sealed class OrientationFilter : SceneBehaviour
{
    public Transform sourceTransform = null!;

    /// <summary>How quickly the pull grows, per degree and per metre of difference.</summary>
    public float filterKRot, filterKPos;

    protected override void OnFixedStep()
    {
        float angle = AngleBetween(sourceTransform.LocalRotation, Transform.LocalRotation);
        Transform.LocalRotation =
            Quaternion.Slerp(Transform.LocalRotation, sourceTransform.LocalRotation, Pull(filterKRot * angle));

        var gap = sourceTransform.LocalPosition - Transform.LocalPosition;
        var strain = filterKPos * Vector3.Abs(gap);
        Transform.LocalPosition += gap * new Vector3(Pull(strain.X), Pull(strain.Y), Pull(strain.Z));
    }

    /// <summary>Degrees; a turn of less than about 0.16 degrees counts as none.</summary>
    static float AngleBetween(Quaternion a, Quaternion b)
    {
        const float kAligned = 0.999999f;
        float cosine = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1);
        return cosine > kAligned ? 0 : 2 * MathF.Acos(cosine) * Scalar.RadToDeg;
    }

    /// <summary>The share of the difference that one step takes away, 0.01 to 0.4.</summary>
    static float Pull(float strain) => 0.4f - 0.39f * MathF.Exp(-2 * strain);
}
