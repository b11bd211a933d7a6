/*
 * Turns a subclass's drawing calls into Command values on mCommandQueue; no mesh is built here.
 * The overloads narrow down to one form for each command, which passes through Record, or through
 * RecordRect first if it covers a rectangle; only text given as a span goes to the queue's
 * AddString instead. Calls belong in Render, which HandOver runs between emptying the queue and
 * starting the worker, or in Bake, which runs before the first start. PreRender and PostRender
 * also run while the worker may still be reading the queue, so a call from there would collide
 * with it.
 */
using static TAVO.GlyphRenderBehaviour.Command.Type;

namespace TAVO;

// Each of these appends one command. A scale or line width of 0 takes the one last set; line widths are half-widths.
public abstract partial class GlyphRenderBehaviour
{
    /// <summary>
    /// One flat layout serves all the types. Each recording method fills only the fields that its
    /// type uses and leaves the rest at their defaults, so a field means something only together
    /// with the type.
    /// </summary>
    public struct Command
    {
        public enum Type
        {
            /// <summary>
            /// Being first, this is the zero value: a command whose type is never assigned reads as
            /// SET_CLIP.
            /// </summary>
            SET_CLIP,
            CLEAR_CLIP,
            SET_MATRIX,
            PUSH_MATRIX,
            POP_MATRIX,
            CLEAR_MATRIX_STACK,
            SET_LINE_WIDTH,
            SET_CHAR_SCALE,
            SET_COLOR,
            SET_GRADIENT,
            SET_CHAR_PAGE,
            DRAW_CHAR,
            DRAW_STRING,
            DRAW_LINE,
            FILL_RECT,
            DRAW_IMAGE,
            DRAW_ROUNDRECT,
            FILL_ROUNDRECT,
        }

        public Type type;

        /// <summary>A character, or the number of a page.</summary>
        public int character;

        /// <summary>
        /// Set only by the string overload of DrawString; null in the commands of the other types.
        /// </summary>
        public string text;

        /// <summary>Where the text lies among the queue's own characters, when it was copied there in place of a string.</summary>
        public int writtenStart, writtenLength;
        public float2x3 affineTransform;

        /// <summary>Two points, or a rectangle's lower corner and its size.</summary>
        public Vector2 vector0, vector1;

        /// <summary>
        /// SET_COLOR fills color0 alone. SET_GRADIENT pairs color0 with the point in vector0, and
        /// color1 with the one in vector1.
        /// </summary>
        public Color color0, color1;

        /// <summary>A width, a scale or a border.</summary>
        public float value;

        public HorizontalAlignment horizontalAlignment;
    }

    protected void SetClip(Rect _rect) => SetClip(_rect.Min, _rect.Max);

    protected void SetClip(float _xMin, float _yMin, float _xMax, float _yMax) => SetClip(new(_xMin, _yMin), new(_xMax, _yMax));

    /// <summary>
    /// Stores two opposite corners, whereas RecordRect stores a corner and a size. For a rectangle
    /// at (10, 20) measuring 30 by 40, vector1 is (40, 60) here but (30, 40) there.
    /// </summary>
    protected void SetClip(Vector2 _clipMin, Vector2 _clipMax) =>
        Record(new() { type = SET_CLIP, vector0 = _clipMin, vector1 = _clipMax });

    protected void ClearClip() => Record(new() { type = CLEAR_CLIP });

    protected void SetCharPage(int page) => Record(new() { type = SET_CHAR_PAGE, character = page });

    protected void SetMatrix(float2x3 _matrix) => Record(new() { type = SET_MATRIX, affineTransform = _matrix });

    protected void PushMatrix(float2x3 _matrix) => Record(new() { type = PUSH_MATRIX, affineTransform = _matrix });

    protected void PopMatrix() => Record(new() { type = POP_MATRIX });

    protected void ClearMatrixStack() => Record(new() { type = CLEAR_MATRIX_STACK });

    protected void SetLineWidth(float _lineWidth) => Record(new() { type = SET_LINE_WIDTH, value = _lineWidth });

    protected void SetCharScale(float _glyphScale) => Record(new() { type = SET_CHAR_SCALE, value = _glyphScale });

    protected void SetColor(Color _color) => Record(new() { type = SET_COLOR, color0 = _color });

    protected void SetGradient(Vector2 _pos0, Color _color0, Vector2 _pos1, Color _color1) =>
        Record(new() { type = SET_GRADIENT, vector0 = _pos0, vector1 = _pos1, color0 = _color0, color1 = _color1 });

    protected void DrawChar(char _c, float _scale) => DrawChar(_c, float2x3.Identity, _scale);

    /// <summary>
    /// The matrix travels inside the command and no SET_MATRIX is recorded, so it need not be
    /// undone afterwards.
    /// </summary>
    protected void DrawChar(char _c, float2x3 _matrix, float _scale) =>
        Record(new() { type = DRAW_CHAR, character = _c, affineTransform = _matrix, value = _scale });

    protected void DrawString(string _s, HorizontalAlignment _align, float _scale) =>
        DrawString(_s, float2x3.Identity, _align, _scale);

    /// <summary>
    /// Keeps a reference to the string, which the worker can read later because strings are
    /// immutable. A span may point into a buffer that is soon reused, and cannot be a field of
    /// Command, hence the copying overload below.
    /// </summary>
    protected void DrawString(string _s, float2x3 _matrix, HorizontalAlignment _align, float _scale) =>
        Record(new() { type = DRAW_STRING, text = _s, affineTransform = _matrix, value = _scale, horizontalAlignment = _align });

    /// <summary>As the other, with a text that the queue copies, such as a number written into a buffer of the caller's.</summary>
    protected void DrawString(ReadOnlySpan<char> _s, float2x3 _matrix, HorizontalAlignment _align, float _scale) =>
        mCommandQueue.AddString(new() { affineTransform = _matrix, value = _scale, horizontalAlignment = _align }, _s);

    protected void DrawLine(float _startX, float _startY, float _endX, float _endY, float _lineWidth) =>
        DrawLine(new(_startX, _startY), new(_endX, _endY), _lineWidth);

    protected void DrawLine(Vector2 _start, Vector2 _end, float _lineWidth) =>
        Record(new() { type = DRAW_LINE, vector0 = _start, vector1 = _end, value = _lineWidth });

    protected void FillRect(float _minX, float _minY, float _width, float _height) =>
        FillRect(new Rect(_minX, _minY, _width, _height));

    protected void FillRect(Vector2 _min, Vector2 _size) => FillRect(new Rect(_min, _size));

    /// <summary>
    /// A plain fill names no glyph, so character stays 0, and its border is 0.
    /// </summary>
    protected void FillRect(Rect _rect) => RecordRect(FILL_RECT, default, _rect, 0);

    protected void DrawImage(char _c, float _minX, float _minY, float _width, float _height) =>
        DrawImage(_c, new Rect(_minX, _minY, _width, _height));

    protected void DrawImage(char _c, Vector2 _min, Vector2 _size) => DrawImage(_c, new Rect(_min, _size));

    protected void DrawImage(char _c, Rect _rect) => RecordRect(DRAW_IMAGE, _c, _rect, 0);

    protected void DrawRoundRect(char _c, float _minX, float _minY, float _width, float _height, float _borderWidth) =>
        DrawRoundRect(_c, new Rect(_minX, _minY, _width, _height), _borderWidth);

    protected void DrawRoundRect(char _c, Vector2 _min, Vector2 _size, float _borderWidth) =>
        DrawRoundRect(_c, new Rect(_min, _size), _borderWidth);

    protected void DrawRoundRect(char _c, Rect _rect, float _borderWidth) => RecordRect(DRAW_ROUNDRECT, _c, _rect, _borderWidth);

    protected void FillRoundRect(char _c, float _minX, float _minY, float _width, float _height, float _borderWidth) =>
        FillRoundRect(_c, new Rect(_minX, _minY, _width, _height), _borderWidth);

    protected void FillRoundRect(char _c, Vector2 _min, Vector2 _size, float _borderWidth) =>
        FillRoundRect(_c, new Rect(_min, _size), _borderWidth);

    protected void FillRoundRect(char _c, Rect _rect, float _borderWidth) => RecordRect(FILL_ROUNDRECT, _c, _rect, _borderWidth);

    /// <summary>
    /// Shared by the four rectangle types, which differ only in type, glyph and border.
    /// </summary>
    void RecordRect(Command.Type type, char glyph, Rect rect, float border) =>
        Record(new() { type = type, character = glyph, vector0 = rect.Min, vector1 = rect.Size, value = border });

    /// <summary>
    /// Takes no lock. That holds because HandOver records only after IsCompleted has been seen
    /// true, and calls Start only once Render has returned.
    /// </summary>
    void Record(in Command command) => mCommandQueue.AddCommand(command);
}
