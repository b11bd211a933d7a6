using System.Collections;

/// <summary>Finds the gravity of a uniform solid ellipsoid by Monte Carlo, and compares it with that of a point of equal mass.</summary>
public class GravityTest : SceneBehaviour
{
    public const float G = 6.674083e-11f, m = 5.9722e24f;

    const int lattice = 1000;
    const int SamplesPerFrame = lattice * lattice;

    /// <summary>The semi-axes.</summary>
    public Vector3 dim = Vector3.One;

    /// <summary>Where the gravity is taken, from the centre.</summary>
    public Vector3 pos = new(2, 0, 0);

    double gRef;
    uint random = 270369;

    protected override void OnStarted()
    {
        gRef = 1 / Math.Pow(pos.Length(), 2);
        Log.Info($"gRef = {gRef}");
        StartRoutine(Integrate());
    }

    IEnumerator Integrate()
    {
        double3 g = default;
        for (long n = SamplesPerFrame; ; n += SamplesPerFrame)
        {
            for (int i = 0; i < SamplesPerFrame; i++)
            {
                Vector3 offset = pos - PointInUnitBall() * dim;
                float distance = offset.Length();
                g += offset / (distance * distance * distance);
            }
            Log.Info($"n = {n}    \t  gRef/|g|  = {gRef / (g / n).Length()}");
            yield return null;
        }
    }

    Vector3 PointInUnitBall()
    {
        while (true)
        {
            Vector3 point = new(NextSigned(), NextSigned(), NextSigned());
            if (point.LengthSquared() <= 1) return point;
        }
    }

    /// <summary>Xorshift, in [-1, 1).</summary>
    float NextSigned()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) / (float)(1 << 23) - 1;
    }
}
