/*
 * Connects the game with the games service that is set: it turns leaderboards and achievements
 * into identifiers, passes reports on and mirrors the sign-in into the shared game state.
 * Initialize activates the service and belongs before the other calls. Silent and requested
 * sign-ins meet in the private Authenticate, whose callback updates name, picture and settings
 * through AuthCallback and runs the action that was waiting. Progress reported in a run is
 * remembered, so game code may repeat an achievement freely.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;

/// <summary>The only way to the games service. A report that fails is logged and never troubles its caller.</summary>
public static class SocialMapping
{
    /// <summary>
    /// A member's number becomes the last character of its identifier, 0 for FinalApproaches to 6
    /// for AverageFull. Reordering or inserting members would send scores to other boards.
    /// </summary>
    public enum ELeaderboards
    {
        FinalApproaches, FullApproaches, ConsecutiveSafeLandings, ConsecutiveGoodLandings, ConsecutivePerfectLandings,
        AverageFinal, AverageFull,
    }

    /// <summary>
    /// The position gives a letter, A for AstronautCandidate to Y for Centrifuge, so new members
    /// belong at the end.
    /// </summary>
    public enum EAchievements
    {
        AstronautCandidate, Pilot, Commander, SpaceFlightMedal, SilverGradeAstronautPin, GoldGradeAstronautPin,
        AstronautBadge, SeniorAstronautBadge, MasterAstronautBadge, ExceptionalServiceMedal, ExceptionalBraveryMedal,
        ExceptionalAchievementMedal, DistinguishedServiceMedal, GlobeTrotter, StuntPilot, Daredevil, PolarExplorer, Orbiter,
        SayHello, NightOwl, TrafficOffender, Scout, TimeTraveller, LaunchAgain, Centrifuge,
    }

    const string kPilotTextKey = "TEXT_PILOT_PLAYER";
    const string kSignedOutText = "Every flight will be recorded in your flight statistics.";
    const string kSignedInText = kSignedOutText + " Unlock achievements and submit your highscores to Game Center.";

    /// <summary>The service's identifiers, which share the configured prefix and differ in their last character.</summary>
    static readonly Dictionary<ELeaderboards, string[]> mLeaderboards =
        Enum.GetValues<ELeaderboards>().ToDictionary(board => board, board => new[] { Prefix + (int)board });

    static readonly Dictionary<EAchievements, string> mAchievements =
        Enum.GetValues<EAchievements>().ToDictionary(achievement => achievement, achievement => Prefix + (char)('A' + achievement));

    static string Prefix => Configuration.Current.GamesServiceIdPrefix;

    /// <summary>What has been reported in this run.</summary>
    static readonly Dictionary<EAchievements, double> mAchievementProgress = [];

    /// <summary>
    /// Static state can outlive a run, so the end of a run empties the progress and puts a fresh,
    /// signed-out service in place.
    /// </summary>
    static SocialMapping() => Application.Stopped += () =>
    {
        mAchievementProgress.Clear();
        service = new LocalGamesService();
    };

    public static IGamesService service { get; set; } = new LocalGamesService();

    static QVState.Game game => QVState.global.game;

    public static string IdOf(ELeaderboards leaderboard) => mLeaderboards[leaderboard][0];

    public static string IdOf(EAchievements achievement) => mAchievements[achievement];

    /// <summary>Starts a silent sign-in.</summary>
    public static void Initialize()
    {
        var build = QVState.global.settings.application;
        service.Activate(debugLogging: build.isTest || build.isBeta);
        Authenticate(null);
    }

    public static void TryAuthenticate(Action? onSuccess)
    {
        if (service.IsAuthenticated)
        {
            onSuccess?.Invoke();
            return;
        }
        game.socialLoginAttemptTime = Clock.UnscaledTime;
        // Raised before the request, because AuthCallback lowers the flag again on success and on
        // failure. If the sign-in fails, onSuccess is not called.
        game.socialLoginIsInProgress.value = true;
        Authenticate(onSuccess);
    }

    public static void ShowLeaderboards() => TryAuthenticate(service.ShowLeaderboards);

    public static void ShowAchievements() => TryAuthenticate(service.ShowAchievements);

    public static void SubmitScore(ELeaderboards leaderboard, int score)
    {
        foreach (string id in mLeaderboards[leaderboard])
            service.ReportScore(score, id, LogSubmission($"score {score} to {id}"));
    }

    /// <summary>Cheap to repeat: only a higher percentage than before is reported.</summary>
    public static void UnlockAchievement(EAchievements achievement, double percentage)
    {
        if (mAchievementProgress.TryGetValue(achievement, out double reported) && reported >= percentage)
            return;
        // Noted on submission, before the outcome is known. LaunchSite asks for 100 in each frame
        // near the pad: the first call is sent, and the later ones return above.
        mAchievementProgress[achievement] = percentage;
        string id = mAchievements[achievement];
        service.ReportProgress(id, percentage, LogSubmission($"achievement {id} ({percentage}%)"));
    }

    /// <summary>Logs the submission now, and returns what logs its outcome.</summary>
    static Action<bool> LogSubmission(string what)
    {
        Log.Info($"[SCORE] Submitting {what}");
        return success =>
        {
            if (success)
                Log.Info($"[SCORE] Successfully submitted {what}");
            else
                Log.Warning($"[SCORE] Failed to submit {what}");
        };
    }

    static void Authenticate(Action? onSuccess) => service.Authenticate(status =>
    {
        Log.Info($"Google Play Games signin status: {status}");
        // AuthCallback runs up to its first await before this goes on. Without a picture to fetch
        // it is complete when onSuccess runs; with one, onSuccess may run while the picture loads.
        AuthCallback(status == SignInStatus.Success).Forget();
        if (status == SignInStatus.Success)
            onSuccess?.Invoke();
    });

    static async Task AuthCallback(bool success)
    {
        Log.Info(success ? $"[Social] User {service.UserName} authenticated" : "[Social] User not authenticated");
        game.playerName.value = success ? service.UserName : "Player";
        // A signed-in player without a picture address keeps the image that is already there; a
        // failed fetch sets it to null.
        if (!success)
            game.playerImage.value = null;
        else if (service.UserPictureAddress.Length > 0)
            game.playerImage.value = await FetchPicture(service.UserPictureAddress);

        Translation.Set(kPilotTextKey, success ? kSignedInText : kSignedOutText);
        QVState.global.settings.autoSignInToSocialPlatform.value = success;
        QVState.SaveDevicePrefs();
        // Lowered after the fetch, so the sign-in counts as in progress while the picture loads.
        game.socialLoginIsInProgress.value = false;
        game.playerLogginInToGameCenter.value = success;
    }

    static async Task<Texture?> FetchPicture(string address)
    {
        var request = await TaskUtils.WrapWebRequest(WebRequest.Get(address));
        return request.Error is null ? ImageTexture.Decode(request.ReadBody(), mipmaps: false) : null;
    }
}
