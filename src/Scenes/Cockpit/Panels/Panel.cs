using SkiaSharp;
using Velmora.Engine.UI;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit.Panels;

/// <summary>
/// A plate with painted legends and the parts that stand on it, described once so that the two always agree.
/// Places on it are millimetres from its top left corner.
/// </summary>
sealed partial class Panel
{
    public static readonly SKColor Grey = new(0xFF7C8186), Dark = new(0xFF3C3F44), Ink = new(0xFF141619), Legend = SKColors.White;

    static readonly SKColor Metal = new(0xFFA8ACB0);

    const float Metres = 0.001f;
    const float Thickness = 8;

    readonly SKPictureRecorder recorder = new();
    readonly SKCanvas canvas;
    readonly Matrix4 pose;
    readonly List<Shape> mapped = [], fittings = [];

    /// <summary>Decides which way each switch happens to stand.</summary>
    readonly Random chance;
    readonly Relief relief;

    /// <param name="pose">Of the middle of the plate's back, which faces +z.</param>
    /// <param name="pixelsPerMm">How finely it is painted: the nearer to the commander, the finer.</param>
    public Panel(Matrix4 pose, float width, float height, float pixelsPerMm, SKColor? color = null)
    {
        this.pose = pose * Matrix4.Translation(new Vector3(0, 0, -Thickness * Metres));
        (Width, Height) = (width, height);
        Pixels = new SKSizeI((int)(width * pixelsPerMm), (int)(height * pixelsPerMm));
        relief = pixelsPerMm switch { >= 1 => Relief.Full, >= 0.7f => Relief.Levers, _ => Relief.Painted };
        chance = new Random((int)(width * height + 1000 * pose.Position.X));
        canvas = recorder.BeginRecording(SKRect.Create(width, height));
        Fill(Face, Ground = color ?? Grey);
        AddMapped(
            Hardware.Block(width * Metres, height * Metres, Thickness * Metres, 0.0015f).Moved(0, 0, Thickness * Metres), Face);
    }

    /// <summary>How much of its controls a panel has in the round. Far from the commander, paint does as well.</summary>
    enum Relief
    {
        Painted,
        Levers,
        Full,
    }

    public float Width { get; }
    public float Height { get; }
    public SKSizeI Pixels { get; }
    public SKColor Ground { get; }

    public SKRect Face => SKRect.Create(Width, Height);

    /// <summary>From axes at a place on the face, in metres, to the cabin's.</summary>
    public Matrix4 PoseAt(float x, float y) => pose * Matrix4.Translation(Local(x, y));

    /// <summary>Ends the description, and gives what has been painted, a unit to the millimetre.</summary>
    public SKPicture FinishPainting() => recorder.EndRecording();

    /// <param name="place">Where the painting lies in its texture.</param>
    public Shape ToShape(Rect place) =>
        (Shape.Join(mapped).MappedInto(place).InSubMesh(Finish.PanelSurface) + Shape.Join(fittings).AsSmallParts())
        .Transformed(pose);

    /// <summary>Stands a finished part on the face, with a soft shadow about its foot.</summary>
    public void Add(Shape part, float x, float y, float shadowRadius = 0)
    {
        if (shadowRadius > 0)
            Shadow(Around(x, y, 2 * shadowRadius, 2 * shadowRadius), shadowRadius);
        fittings.Add(part.Moved(Local(x, y)));
    }

    /// <summary>
    /// A seam round a part of the face, with a fastener in each corner, as if that part were a plate of its own.
    /// </summary>
    public void Plate(SKRect area)
    {
        byte shade = (byte)chance.Next(0, 22);
        Fill(area, Ink.WithAlpha(shade));
        Stroke(area, Ink.WithAlpha(190), 1.3f);
        Stroke(SKRect.Inflate(area, -1.3f, -1.3f), Legend.WithAlpha(28), 1);
        foreach (float x in (ReadOnlySpan<float>)[area.Left + 6, area.Right - 6])
        {
            foreach (float y in (ReadOnlySpan<float>)[area.Top + 6, area.Bottom - 6])
            {
                Disc(x, y, 3.2f, Dark);
                Disc(x, y, 2.4f, Metal);
                Line(x - 1.6f, y - 1.1f, x + 1.6f, y + 1.1f, Ink, 0.7f);
            }
        }
    }

    public void Write(string text, float x, float y, float size, SKColor? color = null, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = Font(size);
        using var paint = Brush(color ?? Legend);
        canvas.DrawText(text, x, y + 0.36f * size, align, font, paint);
    }

    public void Fill(SKRect area, SKColor color, float corner = 0)
    {
        using var paint = Brush(color);
        canvas.DrawRoundRect(area, corner, corner, paint);
    }

    public void Stroke(SKRect area, SKColor color, float width, float corner = 0)
    {
        using var paint = Brush(color, width);
        canvas.DrawRoundRect(area, corner, corner, paint);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = Brush(color, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    public static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);

    static SKFont Font(float size) =>
        new(Typefaces.Of(FontWeight.SemiBold), size, scaleX: 0.9f)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None
        };

    static SKPaint Brush(SKColor color, float strokeWidth = 0) =>
        new() { Color = color, IsAntialias = true, IsStroke = strokeWidth > 0, StrokeWidth = strokeWidth };

    void Disc(float x, float y, float radius, SKColor color) => Fill(Around(x, y, 2 * radius, 2 * radius), color, radius);

    void Shadow(SKRect area, float corner)
    {
        area.Offset(0, 1);
        for (float spread = 3.6f; spread > 0; spread -= 0.9f)
            Fill(SKRect.Inflate(area, spread, spread), Ink.WithAlpha(30), corner + spread);
    }

    /// <summary>Adds a part that takes its colours from what is painted beneath it.</summary>
    void AddMapped(Shape part, SKRect area) => mapped.Add(part.Moved(Local(area.MidX, area.MidY)).Mapped(vertex =>
        vertex.Position.XY / (new Vector2(Width, Height) * Metres) + new Vector2(0.5f)));

    Vector3 Local(float x, float y) => new Vector3(x - Width / 2, Height / 2 - y, 0) * Metres;
}
