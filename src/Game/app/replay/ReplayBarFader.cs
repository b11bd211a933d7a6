using Velmora.Engine.Input;
using Velmora.Engine.UI;

/// <summary>Fades the replay's controls out while it plays untouched, and back in at the first sign of the player.</summary>
public sealed class ReplayBarFader : SceneBehaviour
{
    const float kIdleSeconds = 4, kFadeInSeconds = 0.15f, kFadeOutSeconds = 0.8f;

    Vector2 mPointer;
    float mIdleSeconds;

    protected override void OnEnabled() => Require<OpacityGroup>().Opacity = mIdleSeconds = 0;

    protected override void OnFrame()
    {
        var game = QVState.global.game;
        bool wanted = game.simState == QVState.Game.ESimState.REPLAY_PAUSED || game.display.showHud
            || Pointers.AnyHeld || Mouse.Position != mPointer;
        mPointer = Mouse.Position;
        mIdleSeconds = wanted ? 0 : mIdleSeconds + Clock.UnscaledDeltaTime;

        var group = Require<OpacityGroup>();
        float rate = mIdleSeconds < kIdleSeconds ? 1 / kFadeInSeconds : -1 / kFadeOutSeconds;
        group.Opacity = Scalar.Clamp01(group.Opacity + rate * Clock.UnscaledDeltaTime);
    }
}
