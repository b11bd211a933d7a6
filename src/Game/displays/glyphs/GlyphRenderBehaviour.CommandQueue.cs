/*
 * Records drawing commands and turns them into a triangle mesh when Execute runs them in order.
 * Commands either change the drawing state (matrix, clipping window, colour, line width, glyph
 * scale, page) or draw with the state as it then stands, so their order matters. Shapes are built
 * as quads; _DrawQuad places them with the current transform and passes them through the clipper
 * if a window is set, and _DrawTriangle appends the result to the public lists. Execute empties
 * nothing, so Clear must come before the next recording, or the old commands are run and their
 * triangles added again.
 */
using System.Runtime.InteropServices;
using static TAVO.GlyphRenderBehaviour.Command.Type;

namespace TAVO;

public abstract partial class GlyphRenderBehaviour
{
    /// <summary>Recorded commands, and the triangles that executing them gives.</summary>
    public sealed class CommandQueue
    {
        /// <summary>
        /// Used as a half width, so a default line is drawn 1/64 wide.
        /// </summary>
        const float DefaultLineWidth = 1 / 128f;

        /// <summary>
        /// The first three lists run in parallel, one entry per corner, and triangles holds indices
        /// into them.
        /// </summary>
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector2> uv = [];
        public readonly List<Color> colors = [];
        public readonly List<int> triangles = [];

        readonly List<Command> mQueue = [];
        /// <summary>The texts that were copied into the list rather than handed over as strings.</summary>
        readonly List<char> mWritten = [];
        readonly Rect[] mGlyphBounds;
        /// <summary>
        /// For each page, the index into mGlyphBounds by character.
        /// </summary>
        readonly Dictionary<char, int>[] mCharMapPages;
        readonly Stack<float2x3> mMatrixStack = [];
        readonly Clipper mClipper;

        /// <summary>The glyph whose centre colours every fill and whose middle row is the cross-section of every line.</summary>
        readonly Rect mInk;

        float2x3 mCurrentTransform;

        /// <summary>The clipping window stays in the frame in which it was set.</summary>
        float2x3 mClipTransform, mInvClipTransform;
        bool mClip;

        Color mColor0, mColor1;
        /// <summary>
        /// Both are in the frame of the finished vertices, not in that of the command.
        /// </summary>
        Vector2 mGradientStart, mGradientDirection;
        bool mGradient;

        float mLineWidth, mGlyphScale;
        int mPage;

        public CommandQueue(Rect[] _glyphBounds, Dictionary<char, int>[] _charMapPages)
        {
            mGlyphBounds = _glyphBounds;
            mCharMapPages = _charMapPages;
            // The last page must contain '0', or the constructor throws.
            mInk = _glyphBounds[_charMapPages[^1]['0']];
            // Any bound that is a number clips, however far out it lies.
            mClipper = new Clipper(piece => _DrawTriangle(mClipTransform * piece), float.NegativeInfinity);
            Clear();
        }

        public void Clear()
        {
            vertices.Clear();
            uv.Clear();
            colors.Clear();
            triangles.Clear();
            mQueue.Clear();
            mWritten.Clear();
            ClearMatrixStack();
            mCurrentTransform = float2x3.Identity;
            // The clipper's bounds and the second colour may stay behind: they are read only while
            // these flags are set, and the commands that set the flags replace them.
            mClip = mGradient = false;
            mColor0 = Color.White;
            mLineWidth = DefaultLineWidth;
            mGlyphScale = 1;
            mPage = 0;
        }

        public void AddCommand(in Command cmd) => mQueue.Add(cmd);

        /// <summary>
        /// Appends a DRAW_STRING whose text the queue copies and keeps until it is cleared, so that a text written into a
        /// buffer needs no string of its own.
        /// </summary>
        public void AddString(in Command cmd, ReadOnlySpan<char> text)
        {
            // An empty text is stored as a string, because TextOf takes a missing string with a
            // written length of 0 for an error.
            if (text.IsEmpty)
            {
                mQueue.Add(cmd with { type = DRAW_STRING, text = "" });
                return;
            }
            // The start is taken before the text is appended: with 5 characters already copied,
            // "ABC" gets start 5 and length 3. An offset stays valid when the list grows and moves
            // its storage, which a span would not.
            mQueue.Add(cmd with { type = DRAW_STRING, text = null!, writtenStart = mWritten.Count, writtenLength = text.Length });
            mWritten.AddRange(text);
        }

        /// <summary>A command that fails ends the run, and the lists keep what came before it.</summary>
        public void Execute()
        {
            foreach (var command in mQueue)
                Execute(command);
        }

        void Execute(in Command command)
        {
            // For the rectangle commands vector1 is a size, whereas SET_CLIP takes it as the
            // opposite corner.
            var area = new Rect(command.vector0, command.vector1);
            char character = (char)command.character;
            // A value of 0 stands for the scale last set by SET_CHAR_SCALE.
            float scale = command.value == 0 ? mGlyphScale : command.value;

            switch (command.type)
            {
                case SET_CLIP: SetClip(command.vector0, command.vector1); break;
                case CLEAR_CLIP: mClip = false; break;
                // Replaces the top of the stack without multiplying, so the depth stays the same
                // and a later pop returns to the matrix below.
                case SET_MATRIX: mMatrixStack.Pop(); PushMatrix(command.affineTransform); break;
                case PUSH_MATRIX: PushMatrix(mCurrentTransform * command.affineTransform); break;
                // The matrix underneath becomes current again. Each pop needs a push before it;
                // popping the bottom matrix leaves nothing to peek at, and that throws.
                case POP_MATRIX: mMatrixStack.Pop(); mCurrentTransform = mMatrixStack.Peek(); break;
                case CLEAR_MATRIX_STACK: ClearMatrixStack(); break;
                case SET_LINE_WIDTH: mLineWidth = command.value; break;
                case SET_CHAR_SCALE: mGlyphScale = command.value; break;
                case SET_COLOR: (mColor0, mGradient) = (command.color0, false); break;
                case SET_GRADIENT: SetGradient(command); break;
                case SET_CHAR_PAGE: mPage = command.character; break;
                case DRAW_CHAR: _DrawChar(character, command.affineTransform, scale); break;
                case DRAW_STRING: DrawString(TextOf(command), command.affineTransform, command.horizontalAlignment, scale); break;
                case DRAW_LINE: DrawLine(command.vector0, command.vector1, command.value > 0 ? command.value : mLineWidth); break;
                // The texture rectangle has no size, so all four corners read the same point of
                // the ink glyph and the area gets one even tone.
                case FILL_RECT: _DrawQuad(new quad(area, new Rect(mInk.Center, Vector2.Zero))); break;
                case DRAW_IMAGE: _DrawQuad(new quad(area, _GetCharBounds(character))); break;
                case DRAW_ROUNDRECT: DrawNinePatch(area, _GetCharBounds(character), command.value, filled: false); break;
                case FILL_ROUNDRECT: DrawNinePatch(area, _GetCharBounds(character), command.value, filled: true); break;
                default: throw new InvalidOperationException();
            }
        }

        /// <summary>
        /// A character that the current page lacks throws, which ends the run.
        /// </summary>
        Rect _GetCharBounds(char c) => mGlyphBounds[mCharMapPages[mPage][c]];

        /// <summary>
        /// The span points into the list's own storage, so nothing may be added to mWritten while
        /// it is in use.
        /// </summary>
        ReadOnlySpan<char> TextOf(in Command command) =>
            command.text is { } text ? text
            : command.writtenLength > 0 ? CollectionsMarshal.AsSpan(mWritten).Slice(command.writtenStart, command.writtenLength)
            : throw new InvalidOperationException("A string to draw has no text");

        void PushMatrix(float2x3 transform) => mMatrixStack.Push(mCurrentTransform = transform);

        void ClearMatrixStack()
        {
            mMatrixStack.Clear();
            mMatrixStack.Push(float2x3.Identity);
        }

        /// <summary>
        /// The bounds are read in the current frame, and both transforms are kept so that later
        /// matrix changes leave the window where it is. The current transform must have an inverse.
        /// </summary>
        void SetClip(Vector2 min, Vector2 max)
        {
            mClipper.SetClip(min, max);
            mClipTransform = mCurrentTransform;
            mInvClipTransform = mCurrentTransform.inverse;
            mClip = true;
        }

        void SetGradient(in Command command)
        {
            (mColor0, mColor1, mGradient) = (command.color0, command.color1, true);
            // The start is a point and moves with the translation; the direction is a difference
            // of two points, so it goes through RotateScale instead. Fixing both here keeps the
            // gradient in place when the matrix changes later.
            mGradientStart = mCurrentTransform * command.vector0;
            mGradientDirection = float2x3.RotateScale(mCurrentTransform, command.vector1 - command.vector0);
        }

        void _DrawChar(char c, float2x3 placement, float scale) => _DrawQuad(placement * new quad(_GetCharBounds(c), scale));

        void DrawString(ReadOnlySpan<char> text, float2x3 pen, HorizontalAlignment alignment, float scale)
        {
            // A glyph is drawn at twice its atlas width times the scale, so this sum is half the
            // drawn length. Widths of 0.1 and 0.2 at scale 2 give 0.6 for a text 1.2 long: centred
            // text goes back by 0.6, right-aligned text by 1.2.
            float halfLength = 0;
            foreach (char c in text)
                halfLength += _GetCharBounds(c).Width * scale;
            int halvesBack = alignment switch { HorizontalAlignment.RIGHT => 2, HorizontalAlignment.CENTER => 1, _ => 0 };
            pen.TranslatedBy(-halfLength * halvesBack, 0);

            foreach (char c in text)
            {
                // The quad is centred on its origin, so each glyph needs half its cell before it
                // and half after it.
                float halfCell = _GetCharBounds(c).Width * scale;
                pen.TranslatedBy(halfCell, 0);
                _DrawChar(c, pen, scale);
                pen.TranslatedBy(halfCell, 0);
            }
        }

        void DrawLine(Vector2 start, Vector2 end, float halfWidth)
        {
            // Both ends share the same texture coordinates, so the glyph's middle row is stretched
            // along the line. A line without length yields no quad and is skipped.
            if (quad.Line(start, end, halfWidth, new(mInk.Min.X, mInk.Center.Y), new(mInk.Max.X, mInk.Center.Y)) is { } line)
                _DrawQuad(line);
        }

        /// <summary>The glyph's quarters become the corners, and its centre lines are stretched along the edges.</summary>
        void DrawNinePatch(Rect area, Rect glyph, float border, bool filled)
        {
            // Four grid lines in each direction: a side from 0 to 10 with a border of 2 is cut at
            // 0, 2, 8 and 10. The border must not exceed half the shorter side, or the inner lines
            // cross.
            ReadOnlySpan<Vector2> at = [area.Min, area.Min + new Vector2(border), area.Max - new Vector2(border), area.Max];
            ReadOnlySpan<float> u = [glyph.Min.X, glyph.Center.X, glyph.Center.X, glyph.Max.X];
            ReadOnlySpan<float> v = [glyph.Max.Y, glyph.Center.Y, glyph.Center.Y, glyph.Min.Y];

            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                {
                    // An outline leaves out the middle cell and draws the other eight.
                    if (!filled && (row, column) == (1, 1))
                        continue;
                    _DrawQuad(new quad(
                        new vertex(at[column].X, at[row + 1].Y, u[column], v[row + 1]),
                        new vertex(at[column + 1].X, at[row + 1].Y, u[column + 1], v[row + 1]),
                        new vertex(at[column + 1].X, at[row].Y, u[column + 1], v[row]),
                        new vertex(at[column].X, at[row].Y, u[column], v[row])));
                }
            }
        }

        void _DrawQuad(in quad drawn)
        {
            var placed = mCurrentTransform * drawn;
            if (mClip)
            {
                // The quad is taken into the window's frame, where the bounds are upright. The
                // clipper hands each remaining piece to the callback from the constructor, which
                // maps it back and calls _DrawTriangle.
                mClipper.Draw(mInvClipTransform * placed);
                return;
            }
            _DrawTriangle(placed.triangle0);
            _DrawTriangle(placed.triangle1);
        }

        void _DrawTriangle(in triangle t)
        {
            foreach (var corner in (ReadOnlySpan<vertex>)[t.a, t.b, t.c])
            {
                // The index is read before the vertex is added. Corners are not shared, so an
                // unclipped quad takes six entries.
                triangles.Add(vertices.Count);
                vertices.Add(new Vector3(corner.pos, 0));
                uv.Add(corner.uv);
                // Coloured after clipping, so corners made by a cut get the gradient's colour at
                // their own place.
                colors.Add(mGradient ? _GradientColor(corner.pos) : mColor0);
            }
        }

        Color _GradientColor(Vector2 point)
        {
            // Projects the point onto the gradient: with start (0, 0) and direction (4, 0), the
            // point (1, 3) gives 4 / 16 = 0.25. The share is not limited, so a point at x = 6
            // gives 1.5 and a colour beyond the second. The gradient's two ends must differ, since
            // its squared length is the divisor.
            float along = Vector2.Dot(mGradientDirection, point - mGradientStart) / mGradientDirection.LengthSquared();
            return mColor0 + (mColor1 - mColor0) * along;
        }
    }
}
