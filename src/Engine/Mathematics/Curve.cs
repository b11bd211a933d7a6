namespace Velmora.Engine.Mathematics;

/// <summary>A cubic curve through keys in order of time, level before the first and after the last.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve, with the slopes at which the curve arrives and leaves.</summary>
    public record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) => i < 0 || i + 1 == points.Length
            ? 0
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
        return new([.. points.Select((point, i) => new Key(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))]);
    }

    /// <summary>Eases from point to point, coming to rest at each.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Key(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    static float Between(Key from, Key to, float time)
    {
        float span = to.Time - from.Time, t = (time - from.Time) / span, u = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + span * t * u * (from.OutSlope * u - to.InSlope * t);
    }
}
