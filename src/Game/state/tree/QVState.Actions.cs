/*
 * Gives each user command its own QVAction object, grouped so that feedback channels sit one level
 * below the rest. The fields are readonly, so code that subscribes and code that fires reach the
 * same object for as long as the holder lives. No handler is attached here and no other state is
 * kept, so the effect of a command is decided wherever it is subscribed to.
 */
namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The events that screens fire and the application answers.</summary>
    public sealed class Actions
    {
        public readonly QVAction startAutolandDemo = new();
        public readonly QVAction startFlight = new();
        public readonly QVAction quickFlight = new();
        public readonly QVAction restartFlight = new();
        public readonly QVAction restartQuickFlight = new();
        public readonly QVAction pause = new();
        public readonly QVAction resume = new();
        public readonly QVAction resumeAutopilot = new();
        public readonly QVAction resumeManual = new();
        public readonly QVAction exitToMainMenu = new();
        public readonly QVAction confirmExitToMainMenu = new();
        public readonly QVAction enterReplay = new();
        public readonly QVAction exitReplay = new();
        public readonly QVAction openManualWebPage = new();
        public readonly QVAction replayIntro = new();
        public readonly QVAction showLeaderboards = new();
        public readonly QVAction showAchievements = new();
        public readonly QVAction resetAchievements = new();
        public readonly QVAction loginToSocialGamingPlatform = new();
        public readonly QVAction activateTutorialMode = new();
        public readonly QVAction deactivateTutorialMode = new();
        public readonly QVAction disengageAutoEdit = new();
        public readonly FeedbackActions feedback = new();
    }

    /// <summary>
    /// Reached only through the feedback field of Actions, which creates its instance together with
    /// the other events.
    /// </summary>
    public sealed class FeedbackActions
    {
        public readonly QVAction email = new();
        public readonly QVAction emailDiagnostics = new();
        public readonly QVAction facebook = new();
        public readonly QVAction twitter = new();
        public readonly QVAction discord = new();
    }
}
