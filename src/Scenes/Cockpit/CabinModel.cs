using Velmora.Engine.Graphics;
using Velmora.Scenes.Cockpit.Panels;
using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.CabinShell;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// The cabin's finished meshes, with their light worked out. It touches no scene, so it can be made on a worker.
/// </summary>
sealed class CabinModel
{
    public static readonly Vector3 CommandersEye = new(-SeatX, 0, 0);

    /// <summary>The cabin is drawn in pieces of this size, so that those out of view cost nothing.</summary>
    static readonly Vector3 PieceSize = new(0.7f, 0.55f, 0.9f);

    /// <summary>A piece of fewer triangles costs more to draw by itself than its triangles do.</summary>
    const int FewestTriangles = 300;

    /// <summary>
    /// How far from <see cref="CommandersEye"/> the eye can go, metres: the neck lies 0.12 m behind and below it, the head
    /// turns 0.1 m about the neck, the player leans 0.11 m, and the head sways 0.04 m under load.
    /// </summary>
    const float EyeReach = 0.4f;

    public CabinModel()
    {
        var (panels, atlas) = PanelAtlas.Build(
            [.. Forward.Panels, .. SurroundingPanels.Build(), Combiner.Controls(-SeatX), Combiner.Controls(SeatX)]);
        var whole = Shape.Join(
            CabinShell.Build(), GlareShield.Build(), ForwardPanels.Housing, Furniture.Build(), panels,
            Combiner.Projector().Moved(CommandersEye).WithMirrorImage());
        var lighting = new CabinLighting(CabinLighting.Subdivided(whole, CabinLighting.PatchSpacing));
        var shape = CabinLighting.Subdivided(whole.Where(CanBeSeen), CabinLighting.VertexSpacing);

        var paint = Finish.PaintTexture();
        Textures = [paint, Finish.QuiltTexture(), atlas, paint];
        Pieces = [.. from piece in InPieces(shape.Faces, PieceSize, MergesOfSmallPieces)
                     select (piece.Key.SubMesh, lighting.Light(new Shape(piece.Select(face => face with { SubMesh = 0 })).ToMesh("Cabin")))];
        Stick = lighting.Light(Furniture.Stick().ToMesh("Stick"), CommandersEye + Furniture.StickPivot);
        Lever = lighting.Light(Furniture.Lever().ToMesh("Speedbrake lever"), CommandersEye + Furniture.LeverPivot);
    }

    public ForwardPanels Forward { get; } = new();

    /// <summary>One for each of the surfaces of <see cref="Finish"/>.</summary>
    public Texture[] Textures { get; }

    public (int Surface, Mesh Mesh)[] Pieces { get; }
    public Mesh Stick { get; }
    public Mesh Lever { get; }

    /// <summary>Small pieces are put together with their neighbours in cells of twice the size, at most this often.</summary>
    const int MergesOfSmallPieces = 2;

    static IEnumerable<IGrouping<(Vector3 Cell, int SubMesh), Face>> InPieces(IEnumerable<Face> faces, Vector3 size, int merges)
    {
        var pieces = faces.GroupBy(face => (Vector3.Round(face.Center / size), face.SubMesh)).ToLookup(IsLarge);
        return merges == 0
            ? pieces[true].Concat(pieces[false])
            : pieces[true].Concat(InPieces(pieces[false].SelectMany(piece => piece), 2 * size, merges - 1));

        static bool IsLarge(IGrouping<(Vector3, int), Face> piece) => piece.Count() >= FewestTriangles;
    }

    /// <summary>
    /// False for a face whose back is turned to every place the eye can reach, which would only be culled after its vertices
    /// had been shaded. Hidden faces still shade the others, since the light is worked out on the whole cabin.
    /// </summary>
    static bool CanBeSeen(Face face) =>
        face.HasArea && Vector3.Dot(face.Normal, CommandersEye - face.A.Position) > -EyeReach;
}
