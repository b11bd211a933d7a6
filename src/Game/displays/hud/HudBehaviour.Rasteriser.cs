using Velmora.Engine.Graphics;

namespace TAVO;

// Glyphs and lines become the triangles of one mesh, which is rebuilt on odd frames.
public sealed partial class HudBehaviour
{
    /// <summary>The unit of the layout.</summary>
    const float _hudScale = 14.0625f;

    /// <summary>Half the display size of a glyph as large as the whole atlas.</summary>
    const float GlyphScale = 853.33325f;

    const float LineHalfWidth = 1.5f * _hudScale;
    const float NearPlane = 1;

    /// <summary>The cross-section of every line: a cut through the left wing of the caged flight-path symbol.</summary>
    static readonly Vector2 LineLeftUv = new(0.03125f, 0.9375f), LineRightUv = new(0.03125f, 0.91015625f);

    static readonly Rect[] _charCoords = GlyphRectangles();

    /// <summary>Switched on only in the frames in which the display is redrawn.</summary>
    public Camera? overlayCamera;

    internal readonly Mesh mesh = new("Head-up display");

    readonly List<Vector3> _vertexPos = [];
    readonly List<Vector2> _vertexUv = [];
    readonly List<int> _triangleIndices = [];
    readonly Clipper _clipper;
    float2x3 _affineTransform = float2x3.identity;

    public HudBehaviour() => _clipper = new Clipper(_DrawTriangle);

    protected override void OnCreated()
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = mesh;
    }

    protected override void OnFrame()
    {
        const float OverlayFieldOfView = 20;
        bool due = Clock.FrameCount % 2 == 1;
        overlayCamera?.enabled = due;
        if (!due)
            return;

        overlayCamera?.FieldOfView = OverlayFieldOfView;
        ElementVisibility.simulatedTime = TavoTime.SimulatedTime;
        Redraw();
    }

    internal void Redraw()
    {
        _Clear();
        DrawHud();
        mesh.Clear();
        mesh.SetPositions(_vertexPos);
        mesh.SetUvs(_vertexUv);
        mesh.SetIndices(_triangleIndices);
        mesh.Bounds = Mesh.Unbounded;
    }

    static Rect[] GlyphRectangles()
    {
        const float Texel = 1f / HudAtlas.Size;
        var rectangles = new Rect[128];
        foreach (var (code, x, y, width, height) in HudAtlas.Cells)
            rectangles[code] = new Rect(x * Texel, 1 - (y + height) * Texel, width * Texel, height * Texel);
        return rectangles;
    }

    void _Clear()
    {
        _vertexPos.Clear();
        _vertexUv.Clear();
        _triangleIndices.Clear();
        _affineTransform = float2x3.identity;
        _clipper.ClearClip(ClippingBoundary.NONE);
    }

    void _DrawCharAt(char c, float x, float y, bool largeDigits = false)
    {
        _affineTransform = float2x3.MakeTranslation(x, y);
        _DrawChar(c, largeDigits);
    }

    void _DrawChar(char c, bool largeDigits = false)
    {
        int code = largeDigits && char.IsAsciiDigit(c) ? HudAtlas.LargeZero + c - '0' : c;
        if (code < _charCoords.Length)
            _clipper.Draw(_affineTransform * new quad(_charCoords[code], GlyphScale));
    }

    /// <summary>The first glyph is centred on the point.</summary>
    void _DrawStringAt(ReadOnlySpan<char> s, float x, float y, bool largeDigits = false)
    {
        _affineTransform = float2x3.MakeTranslation(x, y);
        _DrawString(s, largeDigits);
    }

    void _DrawString(ReadOnlySpan<char> s, bool largeDigits = false)
    {
        foreach (char c in s)
        {
            _DrawChar(c, largeDigits);
            _affineTransform = _affineTransform.TranslatedBy(largeDigits || char.IsUpper(c) ? LargeAdvance : SmallAdvance, 0);
        }
    }

    /// <summary>A line between two points of the pilot's view frame, cut off where it passes behind the eye.</summary>
    void _DrawAALine(Vector3 a, Vector3 b)
    {
        if (a.Z < NearPlane && b.Z < NearPlane)
            return;
        if (quad.Line(Project(InFront(a, b)), Project(InFront(b, a)), LineHalfWidth, LineLeftUv, LineRightUv) is { } line)
            _clipper.Draw(line);

        static Vector3 InFront(Vector3 end, Vector3 other) =>
            end.Z < NearPlane ? Vector3.LerpClamped(other, end, (other.Z - NearPlane) / (other.Z - end.Z)) : end;
    }

    void _DrawTriangle(triangle t)
    {
        foreach (var corner in (ReadOnlySpan<vertex>)[t.a, t.b, t.c])
        {
            _triangleIndices.Add(_vertexPos.Count);
            _vertexPos.Add(new Vector3(corner.pos, 0));
            _vertexUv.Add(corner.uv);
        }
    }
}
