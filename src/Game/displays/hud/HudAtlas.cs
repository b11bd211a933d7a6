/*
 * Gives each glyph of the head-up display a character code and a cell in the texture.
 * HudBehaviour.GlyphRectangles divides the cells by Size and flips y into a table indexed by code,
 * from which _DrawChar picks; '0' at (483, 1), 24 by 36, starts at about (0.943, 0.928). That
 * table has 128 places, so codes must stay below 128. Large digits take the ten codes from
 * LargeZero on, so a large 7 is '('. The named symbols must each match a code in Cells.
 */
namespace TAVO;

/// <summary>The layout of the head-up display's texture. The bake paints by this same file.</summary>
static class HudAtlas
{
    /// <summary>The side of the layout, in its own texels; the picture may be painted finer.</summary>
    public const int Size = 512;

    /// <summary>The large digits follow one another from here.</summary>
    public const char LargeZero = '!';

    // The symbols take the places of punctuation that the display has no use for.
    public const char Boresight = '+';
    public const char SpeedbrakeScale = ',';
    /// <summary>
    /// A full stop in a text therefore draws this mark; numbers need DecimalPoint instead.
    /// </summary>
    public const char GlideslopeMark = '.';
    public const char TapePointer = '=';
    public const char RunwayMark = '@';
    /// <summary>
    /// The cell also sets the drawn size: at HudBehaviour's GlyphScale a texel is about 3.33
    /// display units, so these 344 texels span about 1147.
    /// </summary>
    public const char DiveLadder = '[';
    /// <summary>
    /// The escape stands for a single backslash, code 92.
    /// </summary>
    public const char Horizon = '\\';
    public const char ClimbLadder = ']';
    public const char SpeedbrakeCommand = '^';
    public const char SpeedbrakePosition = '_';
    public const char DecimalPoint = '`';
    /// <summary>
    /// Lines depend on this cell too: LineLeftUv and LineRightUv sample it at x 16, from y 32 to y
    /// 46 in texels from the top. Moving or repainting it changes every line drawn by _DrawAALine.
    /// </summary>
    public const char CagedFlightPath = '{';
    public const char Guidance = '|';
    /// <summary>
    /// Its cell is 104 by 72, the same as the caged symbol's, so both appear at one size.
    /// </summary>
    public const char FlightPath = '}';
    /// <summary>
    /// Code 126, the highest in use and still within the table of 128.
    /// </summary>
    public const char PathReference = '~';

    /// <summary>Texels, y from the top.</summary>
    public static readonly (char Code, int X, int Y, int Width, int Height)[] Cells =
    [
        (' ', 499, 181, 8, 8), ('!', 313, 1, 32, 48), ('"', 347, 1, 32, 48), ('#', 381, 1, 32, 48),
        ('$', 415, 1, 32, 48), ('%', 449, 1, 32, 48), ('&', 1, 77, 32, 48), ('\'', 35, 77, 32, 48),
        ('(', 69, 77, 32, 48), (')', 103, 77, 32, 48), ('*', 137, 77, 32, 48), ('+', 255, 1, 56, 56),
        (',', 171, 181, 168, 40), ('-', 171, 77, 32, 48), ('.', 205, 77, 44, 48), ('/', 251, 77, 32, 48),
        ('0', 483, 1, 24, 36), ('1', 381, 277, 24, 36), ('2', 407, 277, 24, 36), ('3', 433, 277, 24, 36),
        ('4', 459, 277, 24, 36), ('5', 485, 277, 24, 36), ('6', 347, 321, 24, 36), ('7', 373, 321, 24, 36),
        ('8', 399, 321, 24, 36), ('9', 425, 321, 24, 36), (';', 341, 181, 48, 40), ('<', 391, 181, 64, 40),
        ('=', 457, 181, 40, 40), ('>', 1, 233, 36, 40), ('?', 39, 233, 28, 40), ('@', 347, 277, 32, 32),
        ('A', 285, 77, 32, 48), ('B', 319, 77, 32, 48), ('C', 353, 77, 32, 48), ('D', 387, 77, 32, 48),
        ('E', 421, 77, 32, 48), ('F', 455, 77, 32, 48), ('G', 1, 129, 32, 48), ('H', 35, 129, 32, 48),
        ('I', 69, 129, 32, 48), ('J', 103, 129, 32, 48), ('K', 137, 129, 32, 48), ('L', 171, 129, 32, 48),
        ('M', 205, 129, 32, 48), ('N', 239, 129, 32, 48), ('O', 273, 129, 32, 48), ('P', 307, 129, 32, 48),
        ('Q', 341, 129, 32, 48), ('R', 375, 129, 32, 48), ('S', 409, 129, 32, 48), ('T', 443, 129, 32, 48),
        ('U', 477, 129, 32, 48), ('V', 1, 181, 32, 48), ('W', 35, 181, 32, 48), ('X', 69, 181, 32, 48),
        ('Y', 103, 181, 32, 48), ('Z', 137, 181, 32, 48), ('[', 69, 233, 344, 40), ('\\', 1, 277, 344, 40),
        (']', 1, 321, 344, 40), ('^', 213, 1, 40, 64), ('_', 415, 233, 40, 40), ('`', 489, 77, 16, 40),
        ('a', 451, 321, 24, 36), ('b', 477, 321, 24, 36), ('c', 171, 365, 24, 36), ('d', 197, 365, 24, 36),
        ('e', 223, 365, 24, 36), ('f', 249, 365, 24, 36), ('g', 275, 365, 24, 36), ('h', 301, 365, 24, 36),
        ('i', 327, 365, 24, 36), ('j', 353, 365, 24, 36), ('k', 379, 365, 24, 36), ('l', 405, 365, 24, 36),
        ('m', 431, 365, 24, 36), ('n', 457, 365, 24, 36), ('o', 483, 365, 24, 36), ('p', 1, 409, 24, 36),
        ('q', 27, 409, 24, 36), ('r', 53, 409, 24, 36), ('s', 79, 409, 24, 36), ('t', 105, 409, 24, 36),
        ('u', 131, 409, 24, 36), ('v', 157, 409, 24, 36), ('w', 183, 409, 24, 36), ('x', 209, 409, 24, 36),
        ('y', 235, 409, 24, 36), ('z', 261, 409, 24, 36), ('{', 1, 1, 104, 72), ('|', 457, 233, 40, 40),
        ('}', 107, 1, 104, 72), ('~', 1, 365, 168, 40),
    ];
}
