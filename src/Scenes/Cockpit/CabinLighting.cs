using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// Works out once, for each vertex, how the cabin's own shape shares out the light: how much of the windows it sees, how
/// hemmed in it is, and how much of the floodlights reaches it. The shader scales these by the light of the moment.
/// </summary>
sealed class CabinLighting
{
    /// <summary>Surfaces farther away than this do not darken a point, metres.</summary>
    const float OcclusionReach = 0.3f;

    const float PatchSize = 0.07f;

    /// <summary>
    /// Edges of the faces that shade one another are split finely; the drawn mesh, whose vertices only carry the light
    /// across it, is split more coarsely, since the light changes slowly.
    /// </summary>
    public const float PatchSpacing = 1, VertexSpacing = 1.6f;

    /// <summary>Under the glare shield, and in the roof over each pilot's shoulder.</summary>
    static readonly (Vector3 Position, float Strength)[] Floodlights =
        [(new(0.5f, -0.27f, 0.56f), 0.035f), (new(0.1f, -0.27f, 0.56f), 0.025f), (new(0.75f, 0.2f, -0.15f), 0.22f)];

    readonly Patch[] panes;
    readonly ILookup<(int, int, int), Patch> surfacesNear;

    public CabinLighting(Shape cabin)
    {
        panes = [.. from pane in Panes
                    from x in new[] { -0.66f, 0, 0.66f }
                    from y in new[] { -0.66f, 0, 0.66f }
                    let across = Vector3.Cross(pane.Column(0).AsVector3(), pane.Column(1).AsVector3())
                    select new Patch(pane.TransformPoint(new(x, y, 0)), -pane.Column(2).AsVector3(), across.Length() * 4 / 9)];

        var patches = cabin.Faces
            .GroupBy(face => (CellOf(face.Center, PatchSize), CellOf(face.Normal + new Vector3(0.6f), 1.2f)))
            .Select(Patch.Of)
            .Where(patch => patch.Area > 0.1f * PatchSize * PatchSize);
        surfacesNear = (from patch in patches
                        let cell = CellOf(patch.Center, OcclusionReach)
                        from i in Enumerable.Range(0, 27)
                        select (Cell: (cell.X + i % 3 - 1, cell.Y + i / 3 % 3 - 1, cell.Z + i / 9 - 1), patch))
            .ToLookup(entry => entry.Cell, entry => entry.patch);
    }

    /// <summary>The six outer panes, the left three first.</summary>
    public static IEnumerable<Matrix4> Panes =>
        from side in new[] { 1, -1 }
        from window in CabinShell.Windows
        select Matrix4.Scale(new Vector3(side, 1, 1)) * window.Pane;

    /// <summary>
    /// Halves long edges until the vertices are close enough to carry the light. Neighbours split alike, so no cracks open.
    /// </summary>
    /// <param name="spacing">Scales the longest edge allowed, which grows with the distance from the commander.</param>
    public static Shape Subdivided(Shape shape, float spacing)
    {
        List<Face> done = [];
        Stack<Face> waiting = new(shape.Faces);
        while (waiting.TryPop(out var face))
        {
            int edge = 0;
            for (int other = 1; other < 3; other++)
                edge = Excess(face, other) > Excess(face, edge) ? other : edge;
            if (Excess(face, edge) <= 1)
            {
                done.Add(face);
                continue;
            }
            var middle = Vertex.Lerp(face[edge], face[edge + 1], 0.5f);
            waiting.Push(new Face(face[edge], middle, face[edge + 2], face.SubMesh));
            waiting.Push(new Face(middle, face[edge + 1], face[edge + 2], face.SubMesh));
        }
        return new Shape(done);

        float Excess(in Face face, int edge)
        {
            Vector3 from = face[edge].Position, to = face[edge + 1].Position;
            float distance = Vector3.Distance((from + to) / 2, new Vector3(-CabinShell.SeatX, -0.2f, 0.4f));
            float allowed = spacing * (0.1f + 0.17f * distance);
            return Vector3.Distance(from, to) / allowed;
        }
    }

    /// <summary>
    /// Stores the light in the mesh's extras: windows, openness, floodlights, and whether the sun can reach it.
    /// </summary>
    /// <param name="pivot">Where a moving part sits in the cabin. Such parts are kept out of the sun.</param>
    public Mesh Light(Mesh mesh, Vector3? pivot = null)
    {
        var light = new Vector4[mesh.VertexCount];
        for (int i = 0; i < light.Length; i++)
        {
            var (point, normal) = (mesh.Positions[i] + (pivot ?? Vector3.Zero), mesh.Normals[i]);
            light[i] = new Vector4(
                WindowLight(point, normal), Openness(point, normal), Floodlight(point, normal), pivot is null ? 1 : 0);
        }
        mesh.SetExtras(light);
        return mesh;
    }

    static (int X, int Y, int Z) CellOf(Vector3 point, float size) =>
        (Scalar.FloorToInt(point.X / size), Scalar.FloorToInt(point.Y / size), Scalar.FloorToInt(point.Z / size));

    static float Floodlight(Vector3 point, Vector3 normal)
    {
        float sum = 0;
        foreach (var (position, strength) in Floodlights)
        {
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                var toLamp = position with { X = side * position.X } - point;
                float shinesDown = Scalar.SmoothStep(-0.5f, 0.3f, toLamp.Normalized.Y);
                float facing = MathF.Max(Vector3.Dot(normal, toLamp.Normalized), 0);
                sum += strength * shinesDown * facing / (toLamp.LengthSquared() + 0.03f);
            }
        }
        return sum;
    }

    float WindowLight(Vector3 point, Vector3 normal)
    {
        float sum = 0;
        foreach (var pane in panes)
        {
            float alongRay = Scalar.InverseLerp(point.Z, pane.Center.Z, GlareShield.Crest.Y);
            bool passesShield = pane.Center.Z > GlareShield.Crest.Y || point.Z > GlareShield.Crest.Y;
            float clearance = float.Lerp(point.Y, pane.Center.Y, alongRay) - GlareShield.Crest.X;
            sum += pane.ShareOfView(point, normal) * (passesShield ? Scalar.SmoothStep(-0.1f, 0, clearance) : 1);
        }
        return sum;
    }

    float Openness(Vector3 point, Vector3 normal)
    {
        float hidden = 0;
        foreach (var patch in surfacesNear[CellOf(point, OcclusionReach)])
        {
            float nearness = 1 - Vector3.DistanceSquared(patch.Center, point) / (OcclusionReach * OcclusionReach);
            if (nearness > 0)
                hidden += nearness * patch.ShareOfView(point, normal);
        }
        return MathF.Exp(-1.8f * hidden);
    }

    /// <summary>A small piece of surface, taken as a disc.</summary>
    readonly record struct Patch(Vector3 Center, Vector3 Normal, float Area)
    {
        public static Patch Of(IEnumerable<Face> faces)
        {
            Vector3 facing = default, moment = default;
            float total = 0;
            foreach (var face in faces)
            {
                var area = Vector3.Cross(face.B.Position - face.A.Position, face.C.Position - face.A.Position) / 2;
                facing += area;
                moment += area.Length() * face.Center;
                total += area.Length();
            }
            return new Patch(moment / total, facing.Normalized, total);
        }

        /// <summary>How much of what a surface at a point sees is this patch's front.</summary>
        public float ShareOfView(Vector3 point, Vector3 normal)
        {
            var toPatch = Center - point;
            float squared = toPatch.LengthSquared() + 1e-4f;
            float facing = MathF.Max(Vector3.Dot(normal, toPatch), 0) * MathF.Max(-Vector3.Dot(Normal, toPatch), 0) / squared;
            return facing * Area / (MathF.PI * squared + 2 * Area);
        }
    }
}
