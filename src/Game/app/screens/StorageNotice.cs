using QV.UI;
using Velmora.Engine.UI;

/// <summary>
/// Beside a notice of the home screen: shows it while this run's files have its problem, until the player puts it away.
/// Put away, it stays away for the rest of the run, however often the screen is built again.
/// </summary>
public sealed class StorageNotice : SceneBehaviour
{
    public enum EProblem { UNSAVED, SETTINGS_RESET }

    public EProblem problem;
    public SceneObject notice = null!;

    /// <summary>Gets the problem's explanation and the path that it concerns.</summary>
    public Text text = null!;

    /// <summary>The notice's height without the text, and the width that the text wraps at: canvas units.</summary>
    public float frameHeight, textWidth;

    static readonly HashSet<EProblem> dismissed = [];

    string? shownPath;

    static StorageNotice() => Application.Stopped += dismissed.Clear;

    /// <summary>The key of the notice's title. The explanation's key adds ".text".</summary>
    public static string KeyOf(EProblem problem) => $"STORAGE_{problem}";

    static string? PathOf(EProblem problem) => problem switch
    {
        EProblem.UNSAVED => StorageProblems.UnwritableFolder,
        EProblem.SETTINGS_RESET => StorageProblems.SetAsideSettings,
        _ => null,
    };

    public void Dismiss()
    {
        dismissed.Add(problem);
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        string? path = dismissed.Contains(problem) ? null : PathOf(problem);
        bool shows = path is not null;
        if (notice.Active != shows) notice.Active = shows;
        if (path is null || path == shownPath) return;
        shownPath = path;
        text.Value = $"{Translation.Get(KeyOf(problem) + ".text")}\n{path}";
        float height = frameHeight + MathF.Ceiling(Text.Measure(text.Value, text.Style, textWidth).Y);

        // The column places it from here on.
        notice.Layout.Span(Anchor.TopLeft, Anchor.TopRight, new(0, -height), Vector2.Zero);
    }

    /// <summary>On the notice's button.</summary>
    public sealed class Dismissal : QVButtonAction
    {
        public StorageNotice notice = null!;

        public override void PerformAction() => notice.Dismiss();
    }
}
