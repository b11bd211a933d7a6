/*
 * Checks the triangles that CommandQueue makes from drawing commands. Run queues a list of
 * commands and executes it, after which the tests read the queue's vertices, colors and triangles.
 * Lowest and Highest give the bounds, which show where something was drawn; the signed Areas show
 * how much it covers and whether its triangles still wind the right way. A test that runs a second
 * list calls Clear first, so that it sees the new output alone.
 */
using TAVO;
using Velmora.Scenes.Cockpit;
using static TAVO.GlyphRenderBehaviour;
using static TAVO.GlyphRenderBehaviour.Command.Type;
using float2x3 = TAVO.GlyphRenderBehaviour.float2x3;

namespace Velmora.Game.Tests.Displays;

public class GlyphQueueTests
{
    /// <summary>
    /// Reaches from the origin to (1, 1), so its area is 1.
    /// </summary>
    static readonly Command Square = new() { type = FILL_RECT, vector1 = Vector2.One };

    /// <summary>
    /// The characters 0 and A share the one glyph, and any other character, such as a question
    /// mark, has none.
    /// </summary>
    readonly CommandQueue queue = new([new Rect(0.5f, 0.5f, 0.02f, 0.03f)], [new() { ['0'] = 0, ['A'] = 0 }]);

    Vector2 Lowest => queue.vertices.Aggregate(Vector3.Min).XY;

    Vector2 Highest => queue.vertices.Aggregate(Vector3.Max).XY;

    /// <summary>Positive for triangles that run clockwise.</summary>
    float[] Areas =>
        [.. queue.vertices.Chunk(3).Select(corners => Vector3.Cross(corners[2] - corners[0], corners[1] - corners[0]).Z / 2)];

    [Theory]
    [InlineData(HorizontalAlignment.LEFT, 0)]
    [InlineData(HorizontalAlignment.CENTER, -0.04f)]
    [InlineData(HorizontalAlignment.RIGHT, -0.08f)]
    public void AGlyphsWidthIsItsAdvance(HorizontalAlignment alignment, float left)
    {
        // Each glyph is drawn at twice its bounds, 0.04 wide and 0.06 high, so two take 0.08 with
        // no space between, and centring moves them left by 0.04.
        Run(new Command
        {
            type = DRAW_STRING,
            text = "AA",
            affineTransform = float2x3.Identity,
            horizontalAlignment = alignment
        });
        Assert.Equal(0, Vector2.Distance(new(left, -0.03f), Lowest) + Vector2.Distance(new(left + 0.08f, 0.03f), Highest), 1e-6f);
    }

    [Fact]
    public void ATextCopiedIntoTheQueueDrawsAsTheStringWouldThoughItsBufferIsWrittenAgain()
    {
        var drawn = new Command { affineTransform = float2x3.Translation(1, 0), horizontalAlignment = HorizontalAlignment.RIGHT };
        Run(drawn with { type = DRAW_STRING, text = "A0A" });
        Vector3[] fromString = [.. queue.vertices];

        queue.Clear();
        Span<char> buffer = ['A', '0', 'A'];
        queue.AddString(drawn, buffer);
        // An empty text is accepted and must add no vertices.
        queue.AddString(drawn, []);
        // Overwrites the characters before Execute, so the result is right only if AddString took
        // a copy.
        buffer.Fill('?');
        queue.Execute();
        Assert.Equal(fromString, queue.vertices);

        queue.Clear();
        Assert.Throws<InvalidOperationException>(() => Run(drawn with { type = DRAW_STRING }));
    }

    [Fact]
    public void AClipStaysInTheFrameInWhichItWasSetAndKeepsTheWinding()
    {
        // The clip measures 2 by 1 in a frame turned by 30 degrees and must stay turned after the
        // pop. The large rectangle covers it whole, so what remains is the clip itself: area 2,
        // with its rightmost corner at cos 30° + 0.5 · sin 30°. The last square lies outside and
        // adds nothing.
        Run(new() { type = PUSH_MATRIX, affineTransform = float2x3.Rotation(30) },
            new() { type = SET_CLIP, vector0 = new(-1, -0.5f), vector1 = new(1, 0.5f) },
            new() { type = POP_MATRIX },
            new() { type = FILL_RECT, vector0 = new(-3, -4), vector1 = new(7, 9) },
            Square with { vector0 = new(5, 5) });

        Assert.Equal(2, Areas.Sum(), 1e-4f);
        // Cutting may leave slivers without area, but no triangle may be turned over.
        Assert.All(Areas, area => Assert.True(area > -1e-6f));
        Assert.Equal(MathF.Cos(MathF.PI / 6) + 0.25f, Highest.X, 1e-4f);
    }

    [Fact]
    public void AClipCutsWhereverItsEdgesLie()
    {
        // Floats near 2e9 lie 128 apart, yet the cut must land exactly on the clip's edge and keep
        // the height of 0.25.
        Run(new() { type = SET_CLIP, vector0 = new(-2e9f, 0), vector1 = new(1, 1) },
            new() { type = FILL_RECT, vector0 = new(-3e9f, 0.25f), vector1 = new(3e9f, 0.5f) });

        Assert.Equal(new Vector2(-2e9f, 0.25f), Lowest);
    }

    [Fact]
    public void ThePushedMatrixActsFirstAndAGradientStaysWhereItWasSet()
    {
        // The square is first turned clockwise to (0, -1)–(1, 0), then moved to (1, -1)–(2, 0).
        // The other order would put its lowest corner at (0, -2).
        Run(new() { type = SET_GRADIENT, vector1 = Vector2.UnitX, color0 = Color.Black, color1 = Color.White },
            new() { type = PUSH_MATRIX, affineTransform = float2x3.Translation(1, 0) },
            new() { type = PUSH_MATRIX, affineTransform = float2x3.Rotation(90) },
            Square);

        Assert.Equal(0, Vector2.Distance(new(1, -1), Lowest), 1e-6f);
        // The gradient runs from 0 to 1 along x as it was before the matrices, and goes on past
        // its end: at x = 2 red is 2.
        Assert.Equal(2, queue.colors.Max(color => color.R), 1e-6f);
    }

    [Theory]
    [InlineData(DRAW_ROUNDRECT, 0.36f)]
    [InlineData(FILL_ROUNDRECT, 1)]
    public void OnlyAFilledFrameCoversItsMiddle(Command.Type frame, float area)
    {
        // A border of 0.1 leaves a hole of 0.8 by 0.8, and 1 - 0.64 = 0.36.
        Run(Square with { type = frame, character = 'A', value = 0.1f });
        Assert.Equal(area, Areas.Sum(), 1e-5f);
    }

    [Fact]
    public void ALineWithoutLengthDrawsNothing()
    {
        // The first line starts and ends at the origin. The second reaches 0.1 to either side, so
        // 1 by 0.2 makes two triangles of 0.1 each.
        Run(new() { type = DRAW_LINE }, new() { type = DRAW_LINE, vector1 = Vector2.UnitX, value = 0.1f });
        Assert.Equal([0.1f, 0.1f], Areas);
    }

    [Fact]
    public void AFailureKeepsWhatCameBeforeAndDoesNotReachTheNextList()
    {
        // The question mark has no glyph and stops the list there, so neither CLEAR_CLIP nor the
        // last square is reached. The empty clip is thus still set at the failure and must not cut
        // the square of the next list.
        Assert.Throws<KeyNotFoundException>(() =>
            Run(Square, new() { type = SET_CLIP }, new() { type = DRAW_CHAR, character = '?' }, new() { type = CLEAR_CLIP },
                Square));
        Assert.Equal(6, queue.vertices.Count);

        queue.Clear();
        Run(Square);
        Assert.Equal([0, 1, 2, 3, 4, 5], queue.triangles);
    }

    [Fact]
    public void TheShippedFontHasEveryPrintableCharacterAtTheSizeThatThePagesAllow()
    {
        using var host = new HeadlessHost();
        var font = PanelDisplays.LoadFont();
        var shipped = new CommandQueue(font.GlyphBounds, font.CharMapPages);
        // The 95 characters from the space, 32, to the tilde, 126.
        string printable = string.Concat(Enumerable.Range(' ', 95).Select(code => (char)code));
        for (int page = 0; page < 3; page++)
        {
            shipped.AddCommand(new() { type = SET_CHAR_PAGE, character = page });
            shipped.AddCommand(new() { type = DRAW_STRING, text = printable, affineTransform = float2x3.Identity });
        }
        shipped.Execute();

        // Each character gives two triangles, six vertices, on each of the three pages, and the
        // space is no exception.
        Assert.Equal(3 * 95 * 6, shipped.vertices.Count);
        Assert.All(font.CharMapPages[1].Values,
            glyph => Assert.True(font.GlyphBoundsData[glyph] is { w: > 0 and <= 0.025f, h: <= 0.06f }));
    }

    void Run(params Command[] commands)
    {
        // The whole list is queued before any of it runs, so an exception comes from Execute with
        // the earlier commands already drawn.
        foreach (var command in commands)
            queue.AddCommand(command);
        queue.Execute();
    }
}
