/*
 * Builds the rows of a lesson's card from its enum value. RowsOf puts a heading and a paragraph,
 * looked up by a key made from the lesson's name, above what Details chooses. Many of those are
 * Step rows, whose little pictures are delegates from Drawn, Figures and RunwayAhead that run when
 * Step draws its tile. LitAt ties a step to game.onboarding.subIndex, so the outline follows the
 * clip without the card being rebuilt.
 */
using Velmora.Engine.UI;
using Velmora.Scenes.Onboarding;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>What the onboarding's cards say and show.</summary>
static class OnboardingCards
{
    const float StepHeight = 108, TileWidth = 128, TileHeight = 92;

    /// <summary>The head-up display's symbols, on a grid whose middle is 64, 64.</summary>
    const string PathSymbol = "M51 64a13 13 0 1 0 26 0a13 13 0 1 0-26 0M33 64H51M77 64H95M64 51V43";

    static readonly Color Phosphor = Color.Hex(0x52FF7A);

    public static Row[] RowsOf(Lesson lesson)
    {
        // Lesson.Glider gives LESSON_GLIDER, so renaming an enum value also needs new translation
        // keys. The invariant upper case keeps the i from becoming a dotted capital under a
        // Turkish locale.
        string key = $"LESSON_{lesson.ToString().ToUpperInvariant()}";
        return [new(56, row => row.Words(key, Headline with { Size = 34 }, Primary)), Paragraph(key + ".text", Primary), Space(0), .. Details(lesson)];
    }

    /// <summary>
    /// The LitAt numbers are the values of subIndex at which a step is outlined, so they must
    /// follow the order of the clip. A lesson without an arm of its own falls to the last one, the
    /// controls card.
    /// </summary>
    static Row[] Details(Lesson lesson) => lesson switch
    {
        Lesson.Glider =>
        [
            ApproachProfile.Row(ApproachProfile.Legs.All),
            Space(0),
            Notice(Icons.Autopilot, "LESSON_GLIDER.note", Accent),
        ],
        Lesson.Symbols =>
        [
            Step("SYMBOL_PATH", Drawn(PathSymbol)),
            Step("SYMBOL_GUIDANCE", Drawn(Diamond(0, 0))),
            Step("SYMBOL_FIGURES", Figures("300", "1800")),
            Step("SYMBOL_GATES", Drawn("M24 38h80v52H24zM42 50h44v28H42zM54 58h20v12H54z", Color.Hex(0x6FD3F2))),
        ],
        Lesson.Roll =>
        [
            Step("STEER_RIGHT", Drawn(PathSymbol + Diamond(46, 0))).LitAt(0),
            Step("STEER_LEFT", Drawn(PathSymbol + Diamond(-46, 0))).LitAt(1),
            Step("STEER_HOLD", Drawn(PathSymbol + Diamond(0, 0))).LitAt(2),
            Space(0),
            Notice(Icons.Info, "LESSON_ROLL.note", Accent),
        ],
        Lesson.Pitch =>
        [
            Step("STEER_UP", Drawn(PathSymbol + Diamond(0, 29))).LitAt(0),
            Step("STEER_DOWN", Drawn(PathSymbol + Diamond(0, -27))).LitAt(1),
            Step("STEER_HOLD", Drawn(PathSymbol + Diamond(0, 0))).LitAt(2),
            Space(0),
            Notice(Icons.Alert, "LESSON_PITCH.note", Theme.Warning),
        ],
        Lesson.Preflare =>
        [
            ApproachProfile.Row(ApproachProfile.Legs.Preflare),
            Step("PREFLARE_CUE", Drawn(PathSymbol + "M28 76L13 68V84zM100 76L115 68V84z")),
            Step("PREFLARE_PULL", Drawn(PathSymbol + Diamond(0, 29))),
        ],
        Lesson.Touchdown =>
        [
            Step("LAND_FLARE", RunwayAhead + Drawn(PathSymbol)).LitAt(0),
            Step("LAND_WAIT", Figures("210", "10R")).LitAt(1),
            Step("LAND_NOSE", Figures("180", "")).LitAt(2),
            Space(0),
            Notice(Icons.Chute, "LESSON_TOUCHDOWN.note", Accent),
        ],
        _ =>
        [
            Card(Keys("DO_ROLL"), Keys("DO_PITCH"), Keys("DO_CAMERA"), Keys("DO_PAUSE")),
            Notice(Icons.Stick, "LESSON_CONTROLS.mouse", Secondary),
            Notice(Icons.Gamepad, "LESSON_CONTROLS.gamepad", Secondary),
            Notice(Icons.Lesson, "LESSON_CONTROLS.note", Accent),
        ],
    };

    /// <summary>A small picture, a heading and a line or two; and the key to press, if the table has one.</summary>
    static Row Step(string key, Action<SceneObject> draw) => new(StepHeight, row =>
    {
        const float TextLeft = TileWidth + Gap + 16;
        row.Picture("Surface", Box, Surface);
        draw(row.Picture("Tile", VectorSprite.Rounded(6), Color.Hex(0x050A12)).At(Anchor.Left, TileWidth, TileHeight, Gap).Owner);

        // When the table has a .keys entry, the text's right margin grows from 16 to 64, so that
        // neither heading nor hint runs under the key cap.
        bool hasKey = Translation.ContainsKey(key + ".keys");
        float right = hasKey ? 64 : 16;
        row.Words(key, Label, Primary).Along(Anchor.Top, 30, 14, TextLeft, right);
        row.Words(key + ".hint", Caption, Secondary, Anchor.TopLeft).Wrapped().Within(TextLeft, 47, right, 4);
        if (hasKey) row.KeyCap(Translation.Get(key + ".keys"), Primary, Anchor.Right, -20);
    });

    /// <summary>Outlined while the clip shows this step.</summary>
    static Row LitAt(this Row step, int index) =>
        step.And(row => row.While(game.onboarding.subIndex, index).Fading().Picture("Edge", VectorSprite.Outline(Corner, 2), Accent));

    /// <summary>
    /// On the 128 grid the ground ends at 110, the lower edge of the centred tile (64 + 46), and
    /// its corners are rounded by 6 like the tile's. The Touchdown card joins Drawn to this
    /// delegate with +, which calls both in order, so the ground goes in before the symbol.
    /// </summary>
    static Action<SceneObject> RunwayAhead => tile =>
    {
        tile.Icon(VectorSprite.Path("M0 58H128V104q0 6-6 6H6q-6 0-6-6z", grid: TileWidth), Color.Hex(0x16261C), Anchor.Centre, TileWidth);
        tile.Icon(VectorSprite.Path("M61 60H67L108 110H20z", grid: TileWidth), Color.Hex(0x4A5260), Anchor.Centre, TileWidth);
    };

    /// <summary>
    /// The path starts at the top corner, 9 above the centre, so Diamond(46, 0) starts at 110 55
    /// and has its middle at 110 64. Up is subtracted because path coordinates run down.
    /// </summary>
    static string Diamond(int right, int up) => $"M{64 + right} {55 - up}l9 9l-9 9l-9-9z";

    static Action<SceneObject> Drawn(string path, Color? color = null) =>
        tile => tile.Icon(VectorSprite.Path(path, lineWidth: 2, grid: TileWidth), color ?? Phosphor, Anchor.Centre, TileWidth);

    /// <summary>Airspeed and height, on the sides where the display has them.</summary>
    static Action<SceneObject> Figures(string knots, string feet) => tile =>
    {
        tile.Readout(Figure, Phosphor, Anchor.Left).Within(left: 10).Value = knots;
        tile.Readout(Figure, Phosphor, Anchor.Right).Within(right: 10).Value = feet;
    };
}
