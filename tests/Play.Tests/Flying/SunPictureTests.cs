/*
 * Draws a real picture with the chase camera facing the sun and counts its nearly white pixels. It
 * first confirms that the sun is in view, as the count would otherwise prove nothing.
 */
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Play.Tests.Flying;

public class SunPictureTests
{
    [Fact]
    public void LookingIntoTheSunGivesAFlareAndNotAWhiteScreen()
    {
        using var host = Pictures.Host();
        new Flight(host, new FlightPlan { Start = FlightPlan.January.AddHours(-3.5) }).DescendTo(5000);
        QVState.global.game.display.cameraMode.value = ECameraMode.CHASE;
        var chase = Scene.Find<FollowerCamBehaviour>()!;
        (chase.azimuthDeg, chase.altitudeDeg) = (0, -28);
        host.Draw(4);

        var sun = Scene.FindByTag("Sun")!.Get<QVLightsource>()!.Transform.Forward;
        // The light's forward axis points away from the sun, so the sun is sought a million metres
        // the opposite way.
        var seen = Camera.Main!.WorldToViewport(Camera.Main.Transform.Position - 1e6f * sun);
        Assert.True(seen is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f }, $"The sun stands at {seen}.");

        var pixels = host.Screen.GetPixels();
        int white = pixels.Count(pixel => pixel is { R: > 235, G: > 235, B: > 235 });
        // At least 20 white pixels show the sun; at most a fiftieth of the screen, 2%, rules out a
        // washed-out picture.
        Assert.InRange(white, 20, pixels.Length / 50);
        Assert.Empty(host.Errors);
    }
}
