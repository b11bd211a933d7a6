/*
 * Gives the UI an invisible area that still takes pointer hits: painting is off while
 * CatchesPointer is on.
 */
using SkiaSharp;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Draws nothing and catches the pointer.</summary>
public class QVDummyRaycastTarget : Graphic
{
    public QVDummyRaycastTarget() => CatchesPointer = true;

    protected override bool Paints => false;

    protected override void Paint(SKCanvas canvas, SKRect area, SKPaint paint) { }
}
