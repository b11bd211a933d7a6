using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

static class Slab
{
    /// <summary>
    /// A closed body through closed sections, unrolled as one piece: each end lies beside the sides.
    /// </summary>
    /// <param name="station">How far along the body a section's first point lies; by default it is measured over the skin.</param>
    public static Shape Through(Vector3[][] sections, Func<Vector3, float>? station = null)
    {
        Vector3[][] rings = [.. sections.Select(section => (Vector3[])[.. section, section[0]])];
        Shape sides = Shape.Skin(rings, (Middle(sections[0]) + Middle(sections[^1])) / 2, station);
        float[] us = [.. sides.Faces.SelectMany(face => new[] { face.A.Uv.X, face.B.Uv.X, face.C.Uv.X })];
        return sides + End(sections[0], sections[^1], us.Min(), -1) + End(sections[^1], sections[0], us.Max(), 1);
    }

    static Vector3 Middle(Vector3[] section) => section.Aggregate(Vector3.Add) / section.Length;

    /// <summary>A cap whose texture lies beyond the sides', with its longer extent along v.</summary>
    static Shape End(Vector3[] section, Vector3[] opposite, float u, float way)
    {
        Shape cap = Shape.Polygon(section);
        if (Vector3.Dot(cap.Faces[0].Normal, Middle(section) - Middle(opposite)) < 0)
            cap = cap.InsideOut();
        Vector3 along = (section.MaxBy(point => Vector3.Distance(point, section[0])) - section[0]).Normalized;
        Vector3 across = Vector3.Cross(along, cap.Faces[0].Normal);
        float first = section.Min(point => Vector3.Dot(point, across));
        return cap.Mapped(vertex => new Vector2(
            u + way * (0.2f + Vector3.Dot(vertex.Position, across) - first), Vector3.Dot(vertex.Position - section[0], along)));
    }
}
