using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <summary>
/// Finds the graphics of the canvas on its object, where they were last drawn. For a world canvas it takes the pointer's position
/// in the pixels of the canvas's camera.
/// </summary>
public class GraphicRaycaster : Raycaster
{
    public override Camera? eventCamera => IsOverlay ? null : Canvas.Viewer;

    internal override bool IsOverlay => Canvas.Space == CanvasSpace.Overlay;

    Canvas Canvas => field ??= Get<Canvas>() ?? throw new InvalidOperationException($"{Name} has a raycaster but no canvas.");

    public override void Raycast(PointerEvent pointer, List<PointerHit> results)
    {
        Vector2 position = pointer.Position;
        if (eventCamera is { } viewer) position *= Window.Size / new Vector2(viewer.PixelWidth, viewer.PixelHeight);
        var pixel = ToPixel(position);
        for (var i = Canvas.Shown.Count - 1; i >= 0; i--)
        {
            var graphic = Canvas.Shown[i];
            if (!graphic.CatchesPointer || !graphic.IsActiveAndEnabled || !Covers(graphic.Placement, pixel))
                continue;

            var point = WorldPoint(graphic, position);
            var distance = eventCamera is { } camera ? Vector3.Distance(camera.Transform.Position, point) : 0;
            results.Add(new PointerHit(this, graphic.Owner, distance, results.Count, point) { Graphic = graphic });
        }
    }

    /// <summary>The point of the graphic's plane under a pointer, inside its rectangle or not.</summary>
    internal static Vector3 WorldPoint(Graphic graphic, Vector2 position)
    {
        graphic.Placement.TryUnproject(ToPixel(position), out var point);
        var rect = graphic.Layout.Rect;
        return graphic.Transform.TransformPoint(new Vector3(rect.X + point.X, rect.YMax - point.Y, 0));
    }

    static SKPoint ToPixel(Vector2 position) => new(position.X, Window.Height - position.Y);

    static bool Covers(in Placement placement, SKPoint pixel) =>
        placement.Reachable && placement.Clip.Contains(pixel)
        && placement.TryUnproject(pixel, out var point) && SKRect.Create(placement.Size).Contains(point);
}
