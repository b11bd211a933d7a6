/*
 * Splits a polygon into triangles by first merging its outline and holes into one ring, then
 * clipping ears off that ring until fewer than three points or no ear remain. The side tests count
 * a positive turn as inward, so they rely on the winding that Running imposes. Of is an iterator:
 * nothing is computed until its result is enumerated.
 */
namespace Velmora.Scenes.Modelling;

/// <summary>Divides a polygon with holes into clockwise triangles, by clipping ears.</summary>
static class Triangulation
{
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Of(Vector2[] outline, Vector2[][] holes)
    {
        List<Vector2> ring = Running(outline, anticlockwise: true);
        // Cuts only run rightward, so taking the rightmost hole first keeps them clear of holes
        // still waiting, and lets a later hole join an earlier one.
        foreach (Vector2[] hole in holes.OrderByDescending(hole => hole.Max(point => point.X)))
            Bridge(ring, Running(hole, anticlockwise: false));

        while (ring.Count >= 3 && BestEar(ring) is { } ear)
        {
            yield return (At(ring, ear + 1), ring[ear], At(ring, ear - 1));
            ring.RemoveAt(ear);
        }
    }

    static List<Vector2> Running(Vector2[] outline, bool anticlockwise)
    {
        List<Vector2> ring = [.. outline.Where((point, i) => point != outline[(i + 1) % outline.Length])];
        if (outline.SignedArea() > 0 != anticlockwise) ring.Reverse();
        return ring;
    }

    /// <summary>Makes a hole part of the ring, by a cut from its rightmost point to the nearest corner in sight.</summary>
    static void Bridge(List<Vector2> ring, List<Vector2> hole)
    {
        int start = hole.IndexOf(hole.MaxBy(point => point.X));
        Vector2 from = hole[start];
        int to = Enumerable.Range(0, ring.Count)
            .Where(i => ring[i].X >= from.X && OpensToward(ring, i, from) && !Crosses(ring, from, ring[i]))
            .MinBy(i => Vector2.DistanceSquared(from, ring[i]));
        // Both ends of the cut now occur twice: a square with a square hole gives 4 + 4 + 2 = 10
        // points, hence 8 triangles.
        ring.InsertRange(to, [ring[to], .. hole[start..], .. hole[..start], from]);
    }

    /// <summary>The one with the shortest cut, which avoids slivers.</summary>
    static int? BestEar(List<Vector2> ring) => Enumerable.Range(0, ring.Count)
        .OrderBy(i => Vector2.DistanceSquared(At(ring, i - 1), At(ring, i + 1)))
        .Select(i => (int?)i)
        .FirstOrDefault(i => IsEar(ring, i!.Value));

    static bool IsEar(List<Vector2> ring, int corner)
    {
        Vector2 a = At(ring, corner - 1), b = ring[corner], c = At(ring, corner + 1);
        // Points equal to a corner are passed over because cuts repeat positions in the ring.
        return Turn(a, b, c) > 0 &&
               !ring.Exists(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    static bool OpensToward(List<Vector2> ring, int corner, Vector2 point)
    {
        Vector2 a = At(ring, corner - 1), b = ring[corner], c = At(ring, corner + 1);
        bool insideFirst = Turn(a, b, point) > 0, insideSecond = Turn(b, c, point) > 0;
        // A reflex corner spans more than 180 degrees, so being inside either edge is enough.
        return Turn(a, b, c) > 0 ? insideFirst && insideSecond : insideFirst || insideSecond;
    }

    /// <summary>
    /// The strict signs let through edges that only touch the cut, such as those meeting at its
    /// end.
    /// </summary>
    static bool Crosses(List<Vector2> ring, Vector2 from, Vector2 to) => ring.Where((a, i) =>
        Turn(from, to, a) * Turn(from, to, At(ring, i + 1)) < 0 &&
        Turn(a, At(ring, i + 1), from) * Turn(a, At(ring, i + 1), to) < 0).Any();

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => Outline.Cross(b - a, c - a);

    static Vector2 At(List<Vector2> ring, int index) => ring[(index + ring.Count) % ring.Count];
}
