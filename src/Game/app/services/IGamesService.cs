public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>Keeps a player's scores and achievements. Every callback comes once, on the main thread, in a later frame.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }
    string UserName { get; }

    /// <summary>Empty when the player has no picture.</summary>
    string UserPictureAddress { get; }

    void Activate(bool debugLogging);
    void Authenticate(Action<SignInStatus> done);
    void ReportScore(long score, string boardId, Action<bool> done);
    void ReportProgress(string achievementId, double percentage, Action<bool> done);
    void ShowLeaderboards();
    void ShowAchievements();
}
