using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>Something that fills its object's rectangle. An object has one graphic at most.</summary>
public abstract class Graphic : SceneBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit the rectangle.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>A backdrop gets the pointer only where no raycaster finds anything else.</summary>
    public bool IsBackdrop { get; set; }

    public LayoutRect Layout => Owner.Layout;

    public Canvas? Canvas => GetInParents<Canvas>();

    /// <summary>The box that the rectangle filled when last laid out, in pixels from the window's bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var box = Placement.Matrix.MapRect(SKRect.Create(Placement.Size));
            return new Rect(box.Left, Window.Height - box.Bottom, box.Width, box.Height);
        }
    }

    /// <summary>Whether any of it was inside the window, unclipped and not faded out, when last laid out.</summary>
    public bool IsOnScreen => LastLayout == InterfaceLayer.LayoutCount && Placement.Color.Alpha > 0 && IsActiveAndEnabled;

    internal Placement Placement { get; set; }

    internal long LastLayout { get; set; } = -1;

    internal int Version { get; private set; }

    /// <summary>False for a graphic that only catches the pointer.</summary>
    protected internal virtual bool Paints => true;

    /// <summary>How far the picture may reach beyond the rectangle, in its units.</summary>
    protected internal virtual float Overhang => 0;

    /// <summary>Asks for a repaint. Changes of colour, size and place are noticed without it.</summary>
    public void Invalidate() => Version++;

    /// <summary>Paints into <paramref name="area"/>, y down. The paint holds the colour, group opacity included.</summary>
    protected internal abstract void Paint(SKCanvas canvas, SKRect area, SKPaint paint);

    /// <summary>Called once a frame while the graphic shows, before it is compared with what is on screen.</summary>
    protected internal virtual void Refresh()
    {
    }

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Invalidate();
    }
}
