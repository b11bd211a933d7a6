namespace QV.UI;

/// <summary>The root of a screen.</summary>
public class QVUIViewController : SceneBehaviour
{
    public string title = "";
    public bool showSettings;

    /// <summary>A transient screen is never returned to.</summary>
    public bool transient;

    /// <summary>Awaited one after another before the screen is left.</summary>
    public readonly List<Func<Task>> CleanupActions = [];

    public async Task Cleanup()
    {
        foreach (Func<Task> cleanup in CleanupActions) await cleanup();
    }
}
