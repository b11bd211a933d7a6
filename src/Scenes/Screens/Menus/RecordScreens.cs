/*
 * Shows the player's statistics, and the leaderboards and achievements of a local games service.
 * Statistics rows each own a QVStatisticsField and bind their readouts to its label and value. The
 * other two screens are built by Serve, which pushes them onto the menu when the service raises
 * its request events, set off from elsewhere. Their rows look scores and progress up inside the
 * row builders, not when Serve runs, and the Badges table decides which achievements appear and in
 * what order.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QVStatisticsField.EStatisticsDetail;
using static SocialMapping;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

/// <summary>The statistics, and the two screens of the games service.</summary>
public static class RecordScreens
{
    /// <summary>
    /// Must stay above Badges: static fields are initialised in the order of the text, and the
    /// table copies these colours. Declared below it, they would still be default values when it is
    /// filled.
    /// </summary>
    static readonly Color Bronze = Color.Hex(0xD9955B), Silver = Color.Hex(0xC9D4E3), Gold = Color.Hex(0xFFC94D);

#pragma warning disable format
    /// <summary>
    /// The order here is the order on the screen, and the length is the total in the tally. An
    /// achievement without an entry is neither listed nor counted.
    /// </summary>
    static readonly Badge[] Badges =
    [
        new(EAchievements.AstronautCandidate,          Icons.Orbiter,   Bronze),
        new(EAchievements.Pilot,                       Icons.Orbiter,   Silver),
        new(EAchievements.Commander,                   Icons.Orbiter,   Gold),
        new(EAchievements.SpaceFlightMedal,            Icons.Medal,     Bronze),
        new(EAchievements.SilverGradeAstronautPin,     Icons.Medal,     Silver),
        new(EAchievements.GoldGradeAstronautPin,       Icons.Medal,     Gold),
        new(EAchievements.AstronautBadge,              Icons.Rank,      Bronze),
        new(EAchievements.SeniorAstronautBadge,        Icons.Rank,      Silver),
        new(EAchievements.MasterAstronautBadge,        Icons.Rank,      Gold),
        new(EAchievements.ExceptionalServiceMedal,     Icons.Monitor,   Gold),
        new(EAchievements.ExceptionalBraveryMedal,     Icons.Wind,      Gold),
        new(EAchievements.ExceptionalAchievementMedal, Icons.Alert,     Gold),
        new(EAchievements.DistinguishedServiceMedal,   Icons.Star,      Gold),
        new(EAchievements.StuntPilot,                  Icons.Restart,   Silver),
        new(EAchievements.Daredevil,                   Icons.Eye,       Gold),
        new(EAchievements.NightOwl,                    Icons.Moon,      Silver),
        new(EAchievements.TrafficOffender,             Icons.Shuffle,   Silver),
        new(EAchievements.Scout,                       Icons.Compass,   Bronze),
        new(EAchievements.LaunchAgain,                 Icons.Load,      Bronze),
        new(EAchievements.TimeTraveller,               Icons.Clock,     Bronze),
        new(EAchievements.GlobeTrotter,                Icons.Globe,     Bronze),
        new(EAchievements.Orbiter,                     Icons.Globe,     Gold),
        new(EAchievements.PolarExplorer,               Icons.Compass,   Silver),
        new(EAchievements.SayHello,                    Icons.Heart,     Silver),
        new(EAchievements.Centrifuge,                  Icons.Arc,       Bronze),
    ];
#pragma warning restore format

    /// <summary>
    /// The sign-in command shows only while the player is not logged in. Each tile or line names
    /// one statistic, so adding one means adding its enum value to a card.
    /// </summary>
    public static Screen Statistics() => new("STATISTICS")
    {
        OffersSettings = true,
        Rows =
        [
            Beside(Tile(TotalNumberOfFlights), Tile(TotalSuccessful), Tile(TotalFlightTime)),
            Beside(Command(Icons.Podium, "LEADERBOARDS", actions.showLeaderboards),
                Command(Icons.Medal, "ACHIEVEMENTS", actions.showAchievements)),
            Command(Icons.Person, "SIGN_IN", actions.loginToSocialGamingPlatform).Unless(game.playerLogginInToGameCenter),
            Heading("STATISTICS_LANDINGS"),
            Card(Line(LastFlight), Line(PerfectLandings), Line(GoodLandings), Line(SafeLandings), Line(HardLandings),
                Line(CrashLandings), Line(Crashes), Line(Bailouts)),
            Heading("STATISTICS_STREAKS"),
            Card(Line(ConsecutiveSafeLandings), Line(ConsecutiveGoodLandings), Line(ConsecutivePerfectLandings)),
            Heading("STATISTICS_FINAL"),
            Card(Line(LastFinalScore), Line(BestFinalScore), Line(AverageFinalScore)),
            Heading("STATISTICS_FULL"),
            Card(Line(LastFullScore), Line(BestFullScore), Line(AverageFullScore)),
        ],
    };

    /// <summary>Lets the service open its screens in a menu. They read its records each time that they are opened.</summary>
    public static void Serve(LocalGamesService records, QVUINavigationController menu)
    {
        // One row for each value of the enum, so a new leaderboard appears without a change here.
        // The query is lazy and runs once, when it is spread into the card below.
        IEnumerable<Row> boards = Enum.GetValues<ELeaderboards>().Select(board => Board(records, board));
        Screen leaderboards = new("LEADERBOARDS")
        {
            Rows = [Paragraph("LEADERBOARDS_TEXT"), Card([.. boards])],
        };
        Screen achievements =
            new("ACHIEVEMENTS") { Rows = [Tally(records), .. Badges.Select(badge => Achievement(records, badge))] };
        // Both handlers keep the menu and their finished screen alive through the service. Every
        // call to Serve subscribes again, so it is meant to be called once for a service.
        records.LeaderboardsRequested += () => menu.PushViewController(leaderboards.Controller, immediate: false);
        records.AchievementsRequested += () => menu.PushViewController(achievements.Controller, immediate: false);
    }

    /// <summary>
    /// The value takes 220 at the right and the label stops 220 short of that edge, so a long label
    /// cannot run under the figure.
    /// </summary>
    static Row Line(QVStatisticsField.EStatisticsDetail detail) => new(48, row =>
    {
        QVStatisticsField field = Field(row, detail);
        row.Readout(Theme.Body, Theme.Secondary).Within(right: 220).Showing(field.label, field);
        row.Readout(Theme.Figure, Theme.Primary, Anchor.Right).At(Anchor.Right, 220, 32).Showing(field.value, field);
    });

    /// <summary>
    /// The same field as in Line, laid out with the figure large above its label. The with
    /// expression copies the style, so the shared Theme.Headline keeps its own size.
    /// </summary>
    static Row Tile(QVStatisticsField.EStatisticsDetail detail) => new(104, tile =>
    {
        QVStatisticsField field = Field(tile, detail);
        tile.Picture("Surface", Theme.Box, Theme.Surface);
        tile.Readout(Theme.Headline with { Size = 34 }, Theme.Primary, Anchor.Centre).Along(Anchor.Top, 48, 14, 8, 8)
            .Showing(field.value, field);
        tile.Readout(Theme.Caption, Theme.Secondary, Anchor.Centre).Along(Anchor.Bottom, 24, 16).Showing(field.label, field);
    });

    /// <summary>
    /// The nested initializer writes into the statisticsDetail that the new field already holds and
    /// does not replace it. The detail is set before the field is added to the row.
    /// </summary>
    static QVStatisticsField Field(SceneObject row, QVStatisticsField.EStatisticsDetail detail) =>
        row.Add(new QVStatisticsField { statisticsDetail = { value = detail } });

    static Row Board(LocalGamesService records, ELeaderboards board) => new(84, row =>
    {
        // Null means that no score is recorded, which differs from a score of zero: null shows a
        // faint dash, 0 shows 0, and 12345 shows 12,345 with the separator of the current culture.
        long? best = records.BestScore(IdOf(board));
        TitleAndHint(row, Translation.KeyOf(board), Theme.Primary, left: 0, right: 150);
        row.Readout(Theme.Title with { Size = 26 }, best is null ? Theme.Haze(0.3f) : Theme.Accent, Anchor.Right)
            .At(Anchor.Right, 150, 40).Value = best is null ? "–" : $"{best:#,##0}";
    });

    static Row Tally(LocalGamesService records) => new(64, row =>
    {
        // Counted afresh each time the row is built, by the same test that the achievement rows
        // use, so the tally and the medals agree.
        int earned = Badges.Count(badge => badge.IsEarned(records));
        row.Readout(Theme.Label, Theme.Primary)
            .Along(Anchor.Top, 32).Value = string.Format(Translation.Get("ACHIEVEMENTS_TALLY"), earned, Badges.Length);
        Image groove = row.Picture("Groove", Theme.Capsule, Theme.Haze(0.18f)).Along(Anchor.Top, 6, 42);
        // The cast comes before the division, since dividing two integers would give 0 until all
        // were earned. With 5 of the 25 badges the bar fills to 0.2.
        groove.Owner.Picture("Fill", Theme.Capsule, Theme.Accent).FillAmount = (float)earned / Badges.Length;
    });

    /// <summary>
    /// An earned medal is a disc in its metal with a dark ring and icon. An unearned one is a disc
    /// in the surface colour, and the metal is only hinted at by a ring at 0.35 opacity. The text
    /// starts at 88, which leaves 16 after a medal that is 56 wide and set in by 16.
    /// </summary>
    static Row Achievement(LocalGamesService records, Badge badge) => new(88, row =>
    {
        bool earned = badge.IsEarned(records);
        row.Picture("Surface", Theme.Box, earned ? Theme.Haze(0.11f) : Theme.Haze(0.04f));
        SceneObject medal = row.Icon(VectorSprite.Disc, earned ? badge.Metal : Theme.Surface, Anchor.Left, 56, 16).Owner;
        medal.Icon(VectorSprite.Ring(1.5f), earned ? Theme.Night.WithAlpha(0.35f) : badge.Metal.WithAlpha(0.35f), Anchor.Centre, 48);
        medal.Icon(badge.Icon, earned ? Theme.Night : Theme.Secondary, Anchor.Centre, 28);
        TitleAndHint(row, Translation.KeyOf(badge.Achievement), earned ? Theme.Primary : Theme.Haze(0.8f), left: 88, right: 16);
    });

    /// <summary>
    /// The hint's key is the title's with .hint added, so both must be translated. Offsets count
    /// from the middle of the row: the title reaches down to 13 - 15 = -2 and the hint up to -15 +
    /// 12 = -3, so they do not overlap.
    /// </summary>
    static void TitleAndHint(SceneObject row, string key, Color color, float left, float right)
    {
        row.Words(key, Theme.Label, color).Along(Anchor.Centre, 30, 13, left, right);
        row.Words(key + ".hint", Theme.Caption, Theme.Secondary).Along(Anchor.Centre, 24, -15, left, right);
    }

    sealed record Badge(EAchievements Achievement, Sprite Icon, Color Metal)
    {
        /// <summary>
        /// Progress counts up to 100, so 99 is still unearned. The records are asked at each call
        /// and nothing is cached in the badge, which lets the static table serve for the whole run.
        /// </summary>
        public bool IsEarned(LocalGamesService records) => records.Progress(IdOf(Achievement)) >= 100;
    }
}
