using Velmora.Engine.UI;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests;

/// <summary>Files that cannot be kept, or were found damaged, are told on the home screen, and the game goes on.</summary>
public sealed class StorageNoticeTests : IDisposable
{
    const string Unsaved = "Progress cannot be saved", Reset = "Settings were reset";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Root may write to a read-only folder, but nobody can make a folder where a file stands.</summary>
    [Fact]
    public void AFolderThatTakesNoFilesIsToldOnceAndTheGameFliesOn()
    {
        string blocked = Path.Combine(folder.FullName, "Velmora");
        File.WriteAllText(blocked, "a file where the data folder should be");
        using var host = new HeadlessHost(new() { DataFolder = blocked }) { FrameTime = 0.1f };
        host.ShowHome();
        Assert.Equal((true, false), (InterfaceProbe.Shows(Unsaved), InterfaceProbe.Shows(Reset)));
        Assert.True(ExplainsWith(blocked));

        host.Click("Dismiss");
        Assert.False(InterfaceProbe.Shows(Unsaved));
        host.Click("Statistics", "Back");
        Assert.False(InterfaceProbe.Shows(Unsaved));

        host.Click("Quick flight");
        host.WaitForFlight();
    }

    [Fact]
    public void ADamagedSettingsFileIsToldWithWhereItWasKept()
    {
        string settings = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(settings, "{ \"tavoPersistentState.settings.pilot\": \"PLA");
        using var host = new HeadlessHost(new() { DataFolder = folder.FullName }) { FrameTime = 0.1f };
        host.ShowHome();
        Assert.Equal((false, true), (InterfaceProbe.Shows(Unsaved), InterfaceProbe.Shows(Reset)));
        Assert.True(ExplainsWith(settings + ".unreadable"));

        host.Click("Dismiss");
        Assert.False(InterfaceProbe.Shows(Reset));
        host.Click("Quick flight");
        host.WaitForFlight();
    }

    /// <summary>The explanation ends in the path, on a line of its own.</summary>
    static bool ExplainsWith(string path) => InterfaceProbe.VisibleTexts.Any(text => text.Value.EndsWith($"\n{path}"));
}
