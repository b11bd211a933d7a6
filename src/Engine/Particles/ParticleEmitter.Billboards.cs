/*
 * Turns the living particles into a single mesh of quads whenever PrepareMesh runs. AddBillboard
 * appends four vertices and six indices for each visible particle to lists that are kept between
 * calls to reuse their memory, and PrepareMesh then hands the lists to the mesh. A quad's vertices
 * share one position and differ only in their corner; the normals carry the stretch, and the
 * extras carry size, lot and life.
 */
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// The order runs round the quad, which the index pattern in AddBillboard relies on.
    /// </summary>
    static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    readonly Mesh billboards = new("Particles");
    readonly List<Vector3> centers = [];
    readonly List<Vector3> stretches = [];
    readonly List<Vector2> corners = [];
    readonly List<Color> colors = [];
    readonly List<Vector4> sizesAndLots = [];
    readonly List<int> indices = [];

    /// <summary>Four vertices at each particle's centre, which the shader spreads to face the camera.</summary>
    protected internal override Mesh? PrepareMesh(out Matrix4 model)
    {
        // Particles are stored in the emitter's space, so those in world space must not be
        // transformed again.
        model = Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4.Identity;
        if (Count == 0)
            return null;

        centers.Clear();
        stretches.Clear();
        corners.Clear();
        colors.Clear();
        sizesAndLots.Clear();
        indices.Clear();
        float reach = 0;
        foreach (ref readonly Particle particle in particles.AsSpan(0, Count))
            reach = Math.Max(reach, AddBillboard(particle));

        billboards.SetPositions(centers);
        billboards.SetNormals(stretches);
        billboards.SetUvs(corners);
        billboards.SetColors(colors);
        billboards.SetExtras(sizesAndLots);
        billboards.SetIndices(indices);
        billboards.ComputeBounds();
        // The computed bounds enclose only the centres, so they grow by the longest billboard.
        billboards.Bounds = new Bounds(billboards.Bounds.Center, billboards.Bounds.Size + new Vector3(reach));
        return billboards;
    }

    protected override void OnDestroyed() => billboards.Destroy();

    /// <returns>The billboard's length.</returns>
    float AddBillboard(in Particle particle)
    {
        Color color = particle.Color with { A = particle.Color.A * OpacityOverLife.Evaluate(particle.Life, particle.Lot) };
        // A faded particle adds no vertices and does not widen the bounds.
        if (color.A <= 0)
            return 0;
        float size = particle.Size * SizeOverLife.Evaluate(particle.Life, particle.Lot);
        // SpeedMultiplier counts here as it does in Advance, so the stretch matches the way really
        // travelled.
        Vector3 stretch = particle.Velocity * SpeedMultiplier * Stretch;
        int first = centers.Count;
        foreach (Vector2 corner in Corners)
        {
            centers.Add(particle.Position);
            stretches.Add(stretch);
            corners.Add(corner);
            colors.Add(color);
            sizesAndLots.Add(new Vector4(size, particle.Lot, particle.Life, 0));
        }
        // For the second quad first is 4, giving triangles 4 5 6 and 4 6 7.
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        return size + stretch.Length();
    }
}
