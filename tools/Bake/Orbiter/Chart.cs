/*
 * Maps the texels of one atlas patch back to the panel's surface. The constructor rasterises the
 * faces in texture space, storing a blended position and normal for each texel they cover, then
 * floods the gaps so that each gap refers to a covered texel. Callers look up by panel-local texel
 * or by flat position in metres and get a Spot.
 */
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;

namespace Velmora.Bake.Orbiter;

/// <summary>Knows where on the airframe each texel of a panel lies.</summary>
sealed class Chart
{
    const int Unknown = -1;

    readonly Vector3[] positions, normals;
    /// <summary>
    /// Index of the covered texel that stands in for each one; a covered texel holds its own index,
    /// which is what Covers tests.
    /// </summary>
    readonly int[] nearest;
    readonly float texelsPerMetre;

    public Chart(SkinAtlas.Patch patch, float texelsPerMetre)
    {
        this.texelsPerMetre = texelsPerMetre;
        Zone = patch.Panel.Zone;
        (Left, Bottom, Width, Height) = ((int)patch.Texels.X, (int)patch.Texels.Y, (int)patch.Texels.Width, (int)patch.Texels.Height);
        (positions, normals, nearest) = (new Vector3[Width * Height], new Vector3[Width * Height], new int[Width * Height]);
        Array.Fill(nearest, Unknown);
        foreach (Face face in patch.Panel.Shape.Faces)
        {
            Triangles.Fill(Texel(face.A), Texel(face.B), Texel(face.C), Width, Height, (texel, share) =>
            {
                positions[texel] = share.X * face.A.Position + share.Y * face.B.Position + share.Z * face.C.Position;
                normals[texel] = (share.X * face.A.Normal + share.Y * face.B.Normal + share.Z * face.C.Normal).Normalized;
                nearest[texel] = texel;
            });
        }
        // Must follow the last face, or the flood would claim texels that a later face covers.
        SpreadOutward();

        Vector2 Texel(Vertex vertex) => vertex.Uv * SkinAtlas.Size - patch.Texels.Min;
    }

    public Zone Zone { get; }
    public int Left { get; }
    public int Bottom { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Differs from panel to panel.</summary>
    public int Seed => Left + 7 * Bottom;

    /// <summary>
    /// Does not clamp, unlike NearestCovered: an x equal to Width would read the next row.
    /// </summary>
    public bool Covers(int x, int y) => nearest[y * Width + x] == y * Width + x;

    public int NearestCovered(int x, int y) => nearest[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public Spot SpotAt(int x, int y)
    {
        int texel = NearestCovered(x, y);
        // Turns the normal's X positive where it points away from the centre plane, on either
        // side: at X = -2, a normal X of -0.8 becomes 0.8.
        Vector3 normal = normals[texel] * new Vector3(float.CopySign(1, positions[texel].X), 1, 1);
        // The flat position stays that of the texel asked for, so patterns run on past the panel's
        // edge although position and normal are borrowed.
        return new Spot(this, new Vector2(x, y) / texelsPerMetre, positions[texel], normal);
    }

    public Spot SpotAt(Vector2 flat) => SpotAt((int)(flat.X * texelsPerMetre), (int)(flat.Y * texelsPerMetre));

    /// <summary>Gives the empty texels to their neighbours, so that filtering finds no foreign colour at an edge.</summary>
    void SpreadOutward()
    {
        var reached = new Queue<int>(Enumerable.Range(0, nearest.Length).Where(texel => nearest[texel] != Unknown));
        while (reached.TryDequeue(out int texel))
        {
            int x = texel % Width;
            // At a row's ends the texel names itself, which is already known and so skipped; a
            // plain step of one would wrap into the adjoining row.
            foreach (int next in (ReadOnlySpan<int>)[texel - Width, texel + Width, x > 0 ? texel - 1 : texel, x < Width - 1 ? texel + 1 : texel])
            {
                if (next < 0 || next >= nearest.Length || nearest[next] != Unknown)
                    continue;
                nearest[next] = nearest[texel];
                reached.Enqueue(next);
            }
        }
    }
}
