using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests;

/// <summary>The models that show how the controls are worked.</summary>
public sealed class ControlModelTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        PhoneAutoRotate.roll = 0;
        host.Dispose();
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(-0.0625f, 357.5f)]
    [InlineData(0, 0)]
    public void TheTiltIndicatorLeansWithTheCommandUntilItIsDestroyed(float command, float degrees)
    {
        var indicator = new SceneObject("Phone").Add<PhoneAutoRotate>();
        PhoneAutoRotate.roll = command;
        host.Step();
        Assert.Equal(degrees, PhoneAutoRotate.onboardingTiltAngle, 0.01f);

        indicator.Owner.Destroy();
        host.Step();
        Assert.Equal(0, PhoneAutoRotate.onboardingTiltAngle);
    }

    [Fact]
    public void TheGamepadStartsOverEveryFiveSecondsAndRestsInItsEndPose()
    {
        var card = new SceneObject("Card");
        var (pad, trigger, button) = (card.Child("Pad").Transform, card.Child("Trigger").Transform, new Material("Engine/Unlit"));
        card.Add(new CssInfoControllerAnim { controllerRoot = pad, triggerButton = trigger, buttonMaterial = button });

        host.StepSeconds(4.9f);
        Assert.Equal(67.5f, pad.LocalEulerAngles.Y, 1f);
        Assert.Equal(Color.White, button.Color);
        host.StepSeconds(0.2f);
        Assert.InRange(pad.LocalEulerAngles.Y, 160, 180);
        Assert.Equal(Color.Black, button.Color);

        card.Active = false;
        Assert.Equal(67.5f, pad.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(350, trigger.LocalEulerAngles.X, 0.01f);
        Assert.Equal(Color.White, button.Color);
    }
}
