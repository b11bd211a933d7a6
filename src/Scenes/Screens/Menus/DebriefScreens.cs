/*
 * Builds the screen shown after a flight, with its result, a verdict and the touchdown figures,
 * and the screen of detailed figures that it links to. Line and Tile are two layouts for one score
 * detail. Both first add a QVScoreField to their own object through Field, then bind texts to its
 * label, value and unit, while Graded also colours the value by its grade. AfterTouchdown wraps
 * the rows whose figures depend on a touchdown, so that they show only for certain outcomes.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Statistics;
using static QVScoreField.EScoreDetail;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

public static class DebriefScreens
{
    /// <summary>
    /// The points end at 132 + 72 = 204 units from the top, which leaves 4 below them. Raise this
    /// if anything in Result moves down or grows.
    /// </summary>
    public const float ResultHeight = 208;

    /// <summary>In the order of <see cref="QVScoreField.EGrade"/>.</summary>
    static readonly Color[] GradeColors = [Theme.Primary, Theme.Good, Theme.Warning, Theme.Failure, Theme.Failure];

    /// <summary>
    /// The details screen is built along with this one, since Link needs a Screen to lead to. The
    /// button that resumes the rollout appears only while the simulation is paused.
    /// </summary>
    public static Screen Debrief() => new("DEBRIEF")
    {
        OffersSettings = true,
        Rows =
        [
            new(ResultHeight, Result),
            Verdict(),
            .. AfterTouchdown(Beside(Tile(VerticalSpeed), Tile(Airspeed), Tile(TouchdownZone))),
            Command(Icons.Film, "WATCH_REPLAY", actions.enterReplay),
            Link(Icons.List, Details()),
            Command(Icons.Play, "RESUME_ROLLOUT", actions.resume).When(game.simState, ESimState.SIMULATION_PAUSED),
        ],
        Footer =
        [
            Beside(Button("EXIT_TO_MENU", actions.exitToMainMenu), Button("NEXT_QUICK_FLIGHT", actions.restartQuickFlight)),
            MainButton("FLY_AGAIN", actions.restartFlight),
        ],
    };

    /// <summary>Stars, grade and points, which play whenever the area is activated.</summary>
    public static void Result(SceneObject area) => area.Add(new ScoreInfo
    {
        outlineStar1 = Star(area, Icons.StarOutline, Theme.Haze(0.4f), -1),
        outlineStar2 = Star(area, Icons.StarOutline, Theme.Haze(0.4f), 0),
        outlineStar3 = Star(area, Icons.StarOutline, Theme.Haze(0.4f), 1),
        filledStar1 = Star(area, Icons.Star, Theme.Warning, -1),
        filledStar2 = Star(area, Icons.Star, Theme.Warning, 0),
        filledStar3 = Star(area, Icons.Star, Theme.Warning, 1),
        infoText = area.Readout(Theme.Title, Theme.Primary, Anchor.Centre).Along(Anchor.Top, 40, 92),
        scoreText = area.Readout(new(56, FontWeight.Light, LineHeight: 1.2f, EvenDigits: true), Theme.Primary, Anchor.Centre)
            .Along(Anchor.Top, 72, 132),
    });

    /// <summary>
    /// Places -1, 0 and 1 put the centres at -80, 0 and 80; stars 64 wide then stand 16 apart. An
    /// outline and a filled star with the same place coincide.
    /// </summary>
    static LayoutRect Star(SceneObject area, Sprite star, Color color, int place) =>
        area.Icon(star, color, Anchor.Top, 64, place * 80, -16).Layout;

    /// <summary>After the worst failures the wheels may never have touched, and the figures be an earlier flight's.</summary>
    static Row[] AfterTouchdown(Row figures) =>
        [figures.When(score.Failure, EFailure.NONE), figures.WhenAbove(score.Failure, EFailure.STRUCTURE_HIT)];

    /// <summary>
    /// The sentences share one spot at the top, so their conditions must exclude each other. With
    /// showDebriefFailure set, the failure is named in red; without it, a bounce is named as a
    /// warning and a flight with no failure gets its grade. Any other failure without the flag
    /// leaves the spot empty. The score mode below shows in every case.
    /// </summary>
    static Row Verdict() => new(100, row =>
    {
        // The value's name completes the key: BOUNCED gives FAILURE_BOUNCED.
        Sentence(row.While(display.showDebriefFailure), Theme.Failure).Describing(score.Failure, "FAILURE_{0}");
        // The two sentences below are nested in this area, so they need both the cleared flag and
        // their own condition.
        SceneObject landed = row.While(display.showDebriefFailure, false);
        Sentence(landed.While(score.Failure, EFailure.BOUNCED), Theme.Warning)
            .Describing(score.Failure, "FAILURE_{0}");
        Sentence(landed.While(score.Failure, EFailure.NONE), Theme.Primary)
            .Describing(score.Grading, "GRADE_{0}");
        row.Readout(Theme.Caption, Theme.Secondary, Anchor.Centre).Along(Anchor.Bottom, 24, 14)
            .Describing(score.scoreMode, "SCORE_MODE_{0}");

        static Text Sentence(SceneObject area, Color color) =>
            area.Readout(Theme.Body, color, Anchor.Centre).Wrapped().Along(Anchor.Top, 58);
    });

    /// <summary>
    /// The touchdown sections go through AfterTouchdown as one Group, so that headings vanish
    /// together with their cards. The precision figures stand outside it and show after any
    /// outcome.
    /// </summary>
    static Screen Details() => new("DETAILS")
    {
        Rows =
        [
            Paragraph("DETAILS_TEXT"),
            .. AfterTouchdown(Group(
                Heading("DETAILS_MAIN_GEAR"),
                Card(Line(VerticalSpeed), Line(Airspeed), Line(Groundspeed), Line(TouchdownZone), Line(Centerline)),
                Heading("DETAILS_ROLLOUT"),
                Card(Line(Slapdown), Line(NosegearAirspeed), Line(MaxCenterline)),
                Heading("DETAILS_LOADS"),
                Card(Line(GearLoadLeft), Line(GearLoadRight), Line(GearLoadNose)))),
            Heading("DETAILS_PRECISION"),
            Card(Line(HacGroundtrack), Line(HacGlideslope), Line(FinalGroundtrack), Line(FinalGlideslope), Line(Preflare)),
        ],
    };

    /// <summary>
    /// Measured from the right edge, the unit takes 0 to 68, the figure 76 to 206, and the label
    /// stops at 210. Widening one column means shifting those to its left.
    /// </summary>
    static Row Line(QVScoreField.EScoreDetail detail) => new(48, row =>
    {
        QVScoreField field = Field(row, detail);
        row.Readout(Theme.Body, Theme.Primary).Within(right: 210).Showing(field.label, field);
        Graded(row.Readout(Theme.Figure, Theme.Primary, Anchor.Right).At(Anchor.Right, 130, 32, -76), field);
        row.Readout(Theme.Caption, Theme.Secondary).At(Anchor.Right, 68, 32, y: -1).Showing(field.unit, field);
    });

    /// <summary>
    /// From the top, the label takes 12 to 36, the value 38 to 78 and the unit 80 to 104 of the 116
    /// units, so there is hardly room for larger type.
    /// </summary>
    static Row Tile(QVScoreField.EScoreDetail detail) => new(116, tile =>
    {
        QVScoreField field = Field(tile, detail);
        tile.Picture("Surface", Theme.Box, Theme.Surface);
        tile.Readout(Theme.Caption, Theme.Secondary, Anchor.Centre).Along(Anchor.Top, 24, 12).Showing(field.label, field);
        Graded(tile.Readout(Theme.Title, Theme.Primary, Anchor.Centre).Along(Anchor.Centre, 40), field);
        tile.Readout(Theme.Caption, Theme.Secondary, Anchor.Centre).Along(Anchor.Bottom, 24, 12).Showing(field.unit, field);
    });

    /// <summary>
    /// Call this before binding any text, as the bindings need both the field and its properties.
    /// The nested braces set the value on the scoreDetail that QVScoreField already holds; they do
    /// not assign a new one.
    /// </summary>
    static QVScoreField Field(SceneObject row, QVScoreField.EScoreDetail detail) =>
        row.Add(new QVScoreField { scoreDetail = { value = detail } });

    /// <summary>
    /// The text gets two bindings, one for its content and one for its colour, both tied to the
    /// same field.
    /// </summary>
    static void Graded(Text text, QVScoreField field)
    {
        text.Showing(field.value, field);
        // Show is bound by name and picks from GradeColors, whose order follows EGrade. A grade
        // that is added or moved there needs the same change in the array.
        text.Owner.Bind(field.grade, text.Owner.Add(new EnumColor { colors = GradeColors }), nameof(EnumColor.Show), field);
    }
}
