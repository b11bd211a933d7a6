/*
 * Plays a looping clip through an AnimationController, driven by fixed frames of a quarter second.
 */
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests;

public sealed class AnimationTests
{
    [Fact]
    public void ALoopingClipSetsItsFieldAndMakesItsCallOnceARound()
    {
        using HeadlessHost host = new() { FrameTime = 0.25f };
        (float angle, int calls) = (-1, 0);
        AnimationClip clip = new AnimationClip(2) { Loops = true }
            .Track(value => angle = value, Curve.Linear((0, 0), (2, 20)))
            .At(0, () => calls++);
        AnimationController controller = new SceneObject("card").Add(new AnimationController { Choose = on => on.GetBool("Start") ? clip : null });
        host.Step(4);
        Assert.Equal((-1, 0), (angle, calls));

        controller.SetBool("Start", true);
        // 4.5 s is two rounds of 2 s and 0.5 s more: the curve stands at 5, and the call has come
        // at 0, 2 and 4 s.
        host.StepSeconds(4.5f);
        Assert.Equal((5, 3), (angle, calls));
    }
}
