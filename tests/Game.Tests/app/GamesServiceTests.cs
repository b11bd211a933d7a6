/*
 * Checks how the game signs a player in to a games service that may refuse or stay silent. The
 * constructor puts a stub into the static SocialMapping.service and starts a headless host; the
 * stub queues each sign-in callback until the test calls Answer. Results are read from the shared
 * QVState, and Dispose ends the host and fails the test if it logged errors.
 */
using QV.DataBinding;
using Velmora.Workbench.Flying;

namespace Velmora.Game.Tests;

public sealed class GamesServiceTests : IDisposable
{
    /// <summary>Answers a sign-in only when told to, as a service behind a slow or absent network would.</summary>
    sealed class UnansweredService : IGamesService
    {
        readonly List<Action<SignInStatus>> pending = [];

        public bool IsAuthenticated => false;
        public string UserName => "Ada";
        public string UserPictureAddress => "";

        public void Answer(SignInStatus status)
        {
            // Copied and cleared before calling back, so a callback that signs in again waits for
            // the next Answer instead of joining this round.
            var waiting = pending.ToArray();
            pending.Clear();
            foreach (var done in waiting)
                done(status);
        }

        public void Activate(bool debugLogging) { }
        public void Authenticate(Action<SignInStatus> done) => pending.Add(done);
        public void ReportScore(long score, string boardId, Action<bool> done) => done(false);
        public void ReportProgress(string achievementId, double percentage, Action<bool> done) => done(false);
        public void ShowLeaderboards() { }
        public void ShowAchievements() { }
    }

    readonly UnansweredService service = new();
    readonly HeadlessHost host;

    public GamesServiceTests()
    {
        SocialMapping.service = service;
        host = new HeadlessHost { FrameTime = 0.1f };
    }

    static QVState.Game Game => QVState.global.game;

    public void Dispose()
    {
        host.Dispose();
        // Read after the host is disposed, so errors raised during shutdown count too.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ARefusedSignInLeavesAnAnonymousPilotAndOneNeverAnsweredGivesUpAfterTenSeconds()
    {
        host.ShowTitle();
        service.Answer(SignInStatus.Success);
        host.Step();
        Assert.Equal(("Ada", true), (Game.playerName.value, QVState.global.settings.autoSignInToSocialPlatform.value));

        bool screenOpened = false;
        SocialMapping.TryAuthenticate(() => screenOpened = true);
        Assert.True(Game.socialLoginIsInProgress);
        service.Answer(SignInStatus.Canceled);
        host.Step();

        Assert.Equal(("Player", null), (Game.playerName.value, Game.playerImage.value));
        Assert.Equal("Every flight will be recorded in your flight statistics.", Translation.Get("TEXT_PILOT_PLAYER"));
        Assert.False(QVState.global.settings.autoSignInToSocialPlatform);
        Assert.Equal((false, false, false), (Game.socialLoginIsInProgress.value, Game.playerLogginInToGameCenter.value, screenOpened));

        SocialMapping.TryAuthenticate(null);
        // With 0.1 s frames this stops at about 9.8 s, still waiting; the next 0.4 s passes the
        // ten-second limit with no Answer given.
        host.StepSeconds(9.8f);
        Assert.True(Game.socialLoginIsInProgress);
        host.StepSeconds(0.4f);
        Assert.False(Game.socialLoginIsInProgress);
    }
}
