namespace Velmora.Bake.Orbiter;

static class Triangles
{
    /// <summary>Visits the cells of a grid whose centres lie in a triangle, with the share that each corner has in them.</summary>
    public static void Fill(Vector2 a, Vector2 b, Vector2 c, int width, int height, Action<int, Vector3> visit)
    {
        float area = Vector2.Cross(b - a, c - a);
        Vector2 min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(width - 1, height - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                float ofA = Vector2.Cross(b - centre, c - centre) / area, ofB = Vector2.Cross(c - centre, a - centre) / area;
                if (ofA >= -1e-4f && ofB >= -1e-4f && ofA + ofB <= 1.0001f)
                    visit(y * width + x, new Vector3(ofA, ofB, 1 - ofA - ofB));
            }
        }
    }
}
