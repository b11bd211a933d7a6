/*
 * Presses the buttons that lead out of the game and checks the links that result. Each test plays
 * inside a fresh game, clicks through About by label, and reads what was opened from the recorded
 * services. One test sets addresses and parses the diagnostics mail back; the other sets none and
 * expects the manual alone.
 */
using System.Web;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests;

/// <summary>The links that lead out of the game.</summary>
public class FeedbackTests
{
    public static readonly Configuration EveryAddress = new()
    {
        FeedbackMailAddress = "makers@example.org",
        DiscordAddress = "https://example.org/chat",
        FacebookAddress = "https://example.org/page",
        TwitterAddress = "https://example.org/news",
    };

    static List<string> Opened => ((RecordedServices)Application.Services).OpenedLinks;

    [Fact]
    public void AReportCarriesTheSettingsAndTheLast513LinesThroughAnyUrlParser() => FreshGame.Play(host =>
    {
        // The copy blanks one address and leaves the shared configuration as it was, so the other
        // three buttons appear and the Facebook one must not.
        Configuration.Current = EveryAddress with { FacebookAddress = "" };
        host.ShowHome();
        host.Click("About", "Feedback", "Write to us", "Meet other pilots on Discord", "The makers on Twitter");
        Assert.False(InterfaceProbe.Shows("Velmora on Facebook"));
        string mail = $"mailto:makers@example.org?&subject=Velmora({Application.Services.PlatformName}) {Application.Version} Feedback";
        Assert.Equal([mail, EveryAddress.DiscordAddress, EveryAddress.TwitterAddress], Opened);

        // Unescaped, the & and # would cut the mail body short and the + would come back as a
        // space.
        string[] lines = [.. Enumerable.Range(0, 600).Select(i => $"line {i} & 100% +π?#=")];
        Array.ForEach(lines, Log.Info);
        // No frame passes between the logging and the report, so one frame number fits all the
        // expected lines.
        int frame = Clock.FrameCount;
        Scenes.Screens.Branches.actions.feedback.emailDiagnostics.PerformAction();

        string[] report = HttpUtility.ParseQueryString(new Uri(Opened[^1]).Query)["body"]!.Split(Environment.NewLine);
        Assert.Equal(["", "", "", "", "", "DIAGNOSTICS", "Product Name: Velmora"], report[..7]);
        Assert.Contains("view/autoEditReplay: ON", report);
        // Of 600 lines, numbers 87 to 599 must survive; ^1 leaves out the last piece of the split.
        Assert.Equal(lines[^513..].Select(line => $"{frame}: Log: {line}"), report[(Array.IndexOf(report, "LOG") + 1)..^1]);
    });

    [Fact]
    public void WithNoAddressesThereIsNoFeedbackAndHelpIsTheManualWithAllItsPictures() => FreshGame.Play(host =>
    {
        host.ShowHome();
        host.Click("About", "Pilot's manual");
        Assert.False(InterfaceProbe.Shows("Feedback"));

        var manual = new Uri(Assert.Single(Opened));
        // Every piece after the first begins with a picture's address, which ends at the next
        // quote and is resolved against the manual's own location.
        var pictures = File.ReadAllText(manual.LocalPath).Split("src=\"")[1..].Select(rest => new Uri(manual, rest.Split('"')[0]));
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(File.Exists(picture.LocalPath)));
    });
}
