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

    public CabinModel()
    {
        var (panels, atlas) = PanelAtlas.Build(
            [.. Forward.Panels, .. SurroundingPanels.Build(), Combiner.Controls(-SeatX), Combiner.Controls(SeatX)]);
        var shape = CabinLighting.Subdivided(Shape.Join(
            CabinShell.Build(), GlareShield.Build(), ForwardPanels.Housing, Furniture.Build(), panels,
            Combiner.Projector().Moved(CommandersEye).WithMirrorImage()));
        var lighting = new CabinLighting(shape);

        Textures = [Finish.PaintTexture(), Finish.QuiltTexture(), atlas];
        Pieces = [.. from face in shape.Faces
                     group face with { SubMesh = 0 } by (Cell: Vector3.Round(face.Center / PieceSize), face.SubMesh) into piece
                     select (piece.Key.SubMesh, lighting.Light(new Shape(piece).ToMesh("Cabin")))];
        Stick = lighting.Light(Furniture.Stick().ToMesh("Stick"), CommandersEye + Furniture.StickPivot);
        Lever = lighting.Light(Furniture.Lever().ToMesh("Speedbrake lever"), CommandersEye + Furniture.LeverPivot);
    }

    public ForwardPanels Forward { get; } = new();

    /// <summary>One for each of the surfaces of <see cref="Finish"/>.</summary>
    public Texture[] Textures { get; }

    public (int Surface, Mesh Mesh)[] Pieces { get; }
    public Mesh Stick { get; }
    public Mesh Lever { get; }
}
