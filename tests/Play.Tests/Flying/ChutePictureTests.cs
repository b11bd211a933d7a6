/*
 * Flies until the chute is fully open, places the camera beside the orbiter and counts
 * canopy-coloured pixels in the drawn picture.
 */
using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Play.Tests.Flying;

public class ChutePictureTests
{
    [Fact]
    public void TheOpenChuteIsSeenTrailingBehindTheRollingOrbiter()
    {
        using var host = Pictures.Host();
        var flight = new Flight(host, new FlightPlan("EAFB22L")).Until(flight => flight.Gear.ChuteBehaviour.open == 1);
        QVState.global.game.display.cameraMode.value = ECameraMode.CHASE;
        host.Step();

        // From abeam, looking at where the canopy trails: some thirty metres aft of the middle.
        var camera = Camera.Main!;
        // Switched off before the field of view is set, so that the zoom cannot replace the 30
        // degrees.
        camera.GetInParents<CameraZoom>()!.enabled = false;
        camera.FieldOfView = 30;
        // As a child of the orbiter the camera keeps its place abeam while the orbiter rolls on
        // through the drawn frames.
        camera.Transform.SetParent(flight.Orbiter.Transform);
        camera.Transform.LocalPosition = new Vector3(-85, 8, -30);
        camera.Transform.LookAt(flight.Orbiter.Transform.TransformPoint(new Vector3(0, 3, -33)));
        host.Draw(3);

        int orange = host.Screen.GetPixels().Count(pixel => pixel is { R: > 170, G: > 60 and < 150, B: < 100 });
        // At least 40 pixels prove the canopy is in view; more than 23,040, a tenth of the
        // picture, would mean that something else is orange.
        Assert.InRange(orange, 40, 640 * 360 / 10);
        Assert.Empty(host.Errors);
    }
}
