/*
 * Walks through the menus as a player would, at several window sizes, and gathers every problem
 * found before failing once with the whole list. Visit opens a screen, looks at it and comes back,
 * checking the screen's name on the way; Crawl inspects the current screen and visits each linked
 * one not seen before. Inspect adds to two shared sets: problems, and the keys of settings and
 * actions that have a control. At the end, each choice in the state without a control on any
 * screen seen is a problem too.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Play.Tests;

/// <summary>Clicks its way into every screen and back out, and looks at each as a proof-reader would.</summary>
public class ScreenCrawlTests
{
    const float SmallestLegiblePixels = 10.5f;

    /// <summary>Pieces of the paths that need no control in the menus.</summary>
    static readonly string[] WithoutAControl =
    [
        // No effect.
        .. Words("analogControlMode tiltRollout windPreset DirectionPreset /sensor"),
        .. Words("rotationOrder audioCategoryDelay recalibrate resetAchievements"),
        // Only with a tilt sensor.
        .. Words("inputType Sensitivity _gravitySensor invertTiltPitch lockHorizon showRudderPedals"),
        // Written by the game.
        .. Words("application/ Limit lateChute latitude Unit /is Unlocked autoSignIn forceLow Initialized"),
        // Reached by the picker, through a derived property, or over the flight.
        .. Words("startTime entryPointSelected actions/pause exitReplay disengageAutoEdit"),
    ];

    /// <summary>
    /// A set, so a fault met again on a second visit is listed once, and sorted, so the report has
    /// a steady order.
    /// </summary>
    readonly SortedSet<string> problems = [];
    /// <summary>
    /// Titles already opened, and binding keys found on the screens. xUnit makes a new instance for
    /// each case, so both start empty for each window size.
    /// </summary>
    readonly HashSet<string> visited = [], reachable = [];
    HeadlessHost host = null!;

    static QVUINavigationController Menu => Scene.Find<QVUINavigationController>()!;
    static QVUIViewController Current => Menu.currentViewController!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EveryScreenIsSoundAndLeadsBackAndEveryChoiceCanBeReached(int width, int height) => FreshGame.Play(game =>
    {
        // Kept in the field first, because the crawling methods reach the game through it.
        host = game;
        host.Resize(width, height);
        Configuration.Current = FeedbackTests.EveryAddress;
        host.ShowHome();
        CrawlMainMenu();
        CrawlPauseMenu();
        CrawlDebrief();

        problems.UnionWith(Scene.Roots.SelectMany(IQVBinding.FindProblems));
        // Reachable is complete only after all three crawls, so this comparison has to come last.
        problems.UnionWith(Choices().Except(reachable).Select(path => $"{path} cannot be reached"));
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    /// <summary>
    /// Settings that can be observed and are not derived, and actions outside game/, less those
    /// whose path contains one of the excepted pieces. Case counts: "Limit" matches inside a longer
    /// name, but "limit" does not.
    /// </summary>
    static IEnumerable<string> Choices() => QVState.global.GetProperties()
        .Where(entry => entry.Key.StartsWith("settings/") && entry.Value is { isDerived: false, property: IQVObservableProperty })
        .Select(entry => entry.Key)
        .Concat(QVState.global.GetActions().Keys.Where(path => !path.StartsWith("game/")))
        .Where(path => !WithoutAControl.Any(path.Contains));

    static string[] Words(string list) => list.Split(' ');

    void CrawlMainMenu()
    {
        Crawl();
        Visit("New flight", () =>
        {
            host.Click("Orbit");
            Crawl();
            // Goes back to the first tab, so that the screen is left as it was found.
            host.Click("Landing");
        });
        Visit("Statistics", () =>
        {
            Visit("Leaderboards", Crawl);
            Visit("Achievements", Crawl);
        });
    }

    void CrawlPauseMenu()
    {
        host.Click("Quick flight");
        host.WaitForFlight();
        host.StepUntil(() => score.scoreMode == Score.EScoreMode.REGULAR);
        host.Tap(Key.Escape);
        host.WaitForSidebar();
        Crawl();
        Visit("Leave the flight", Crawl);
        settings.autopilot.SetFullAuto();
        // Under full autopilot this button opens a further screen, which Visit requires. With
        // manual control set again below, the same button returns to the flight.
        Visit("Resume", Crawl);
        settings.autopilot.SetManual();
        host.Click("Resume");
    }

    void CrawlDebrief()
    {
        // Reported as held and not released here, so the key stays down while the flight runs on
        // to its debriefing.
        Keyboard.Report(Key.Up, true);
        host.StepUntil(() => game.sidebarContent == ESidebarContent.DEBRIEFING_MENU, withinSeconds: 200);
        host.WaitForSidebar();
        Crawl();
    }

    /// <summary>The screen on show, and every new one that a button on it opens.</summary>
    void Crawl()
    {
        host.StepSeconds(1);
        Inspect();
        if (Current.GetInChildren<OnboardingUI>() is not null)
            InspectCards();
        // The titles are copied to a list first, since each visit changes the screens being
        // searched. Add is false for a title already seen, which ends loops between screens that
        // link to each other. The link is looked up again by title when it is pressed.
        foreach (string title in Links().Select(link => link.viewController.title).Where(visited.Add).ToList())
            Visit(() => Press(Links().First(link => link.viewController.title == title)), Crawl);
    }

    void InspectCards()
    {
        host.WaitForOnboarding();
        // Inspects the first card and then each one that follows: three cards give three
        // inspections and two clicks.
        for (Inspect(); InterfaceProbe.Shows("Next"); Inspect())
        {
            host.Click("Next");
            host.StepSeconds(0.5f);
        }
    }

    static IEnumerable<QVPushViewControllerAction> Links() => Menu.GetAllInChildren<QVPushViewControllerAction>();

    void Press(SceneBehaviour button)
    {
        Mouse.ReportClick(InterfaceProbe.Reveal(button.GetInChildren<Graphic>()!));
        host.WaitForSlide();
    }

    void Visit(string label, Action look) => Visit(() => host.Click(label), look);

    void Visit(Action open, Action look)
    {
        string from = Current.Name;
        open();
        // Proves that the click opened something; otherwise look would inspect the old screen and
        // Back would leave it.
        Assert.NotEqual(from, Current.Name);
        look();
        host.Click("Back");
        Assert.Equal(from, Current.Name);
    }

    void Inspect()
    {
        problems.UnionWith(IQVBinding.FindProblems(Menu.Owner));
        // Gathers keys from three kinds of control, as each kind holds its binding in its own way.
        // A new kind has to be added here, or its choices are reported as out of reach.
        reachable.UnionWith(
            Current.GetAllInChildren<QVAbstractBoundElement>(true).Select(control => control.propertyBinding.key!));
        reachable.UnionWith(Current.GetAllInChildren<SwitchAction>(true).Select(control => control.propertyBinding.key!));
        reachable.UnionWith(Current.GetAllInChildren<QVFireGlobalAction>(true).Select(button => button.actionBinding.key!));

        var texts = Menu.GetAllInChildren<Text>().FindAll(text => text.Value != "" && text.IsActiveAndEnabled);
        foreach (var (i, text) in texts.Index())
        {
            if (text.Value.StartsWith('!'))
                Complain(text, "is not translated");
            // Judged at the size on screen: size 14 at a scale of 0.7 gives 9.8 pixels and is
            // reported.
            if (text.Style.Size * text.Transform.WorldScale.X < SmallestLegiblePixels)
                Complain(text, "is too small");
            if (text.Overflows || InkOf(text).X < 0 || InkOf(text).XMax > Window.Width)
                Complain(text, "is clipped");
            // Compares only with later texts, so each pair is looked at once, and names the first
            // one that collides.
            if (texts.Skip(i + 1).FirstOrDefault(other => Collide(text, other)) is { } covered)
                Complain(text, $"overlaps \"{covered.Value}\"");
        }
    }

    void Complain(Text text, string complaint) => problems.Add($"{Current.Name}: \"{text.Value}\" {complaint}");

    /// <summary>Texts under different clips, such as a scrolled list and the footer over its end, never meet.</summary>
    static bool Collide(Text a, Text b) => a.GetInParents<Clip>() == b.GetInParents<Clip>() && InkOf(a).Overlaps(InkOf(b));

    /// <summary>In pixels.</summary>
    static Rect InkOf(Text text)
    {
        // Taken off each side in the text's own units, so lines that merely touch do not count as
        // overlapping.
        const float Leading = 2;
        var box = text.Layout.Rect;
        // Shares out the free space by the alignment: a text 60 wide in a box of 100, aligned at
        // 0.5, starts at 20. With the margin its ink runs from 22 to 78.
        var corner = box.Min + (box.Size - text.Extent) * text.Alignment;
        var min = text.Transform.TransformPoint(new(corner + new Vector2(Leading), 0));
        var max = text.Transform.TransformPoint(new(corner + text.Extent - new Vector2(Leading), 0));
        return Rect.FromCorners(min.XY, max.XY);
    }
}
