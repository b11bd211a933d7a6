/*
 * Drives a cockpit zoom camera through the shared input channels and checks its field of view,
 * head pose and recentring, and separately checks when a viewer asks for VR reorientation. The
 * constructor builds one head with its camera and steps the host twice. The tests then pulse a
 * channel through Hold or turn an object, step the host and read the outcome. Input and settings
 * are reached through global singletons, so the order of writes and steps matters.
 */
using QV.DataBinding;
using QV.Input;
using QV.Utils;
using Velmora.Engine.Graphics;
using static QV.Input.QVInput.Logical;

namespace Velmora.Game.Tests.World;

public sealed class CockpitCameraTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;
    readonly CameraZoom head;

    public CockpitCameraTests()
    {
        // The test writes the channels itself, so the input layer must not rebuild them.
        QVInput.INSTANCE.enabled = false;
        Input[EAnalog.UI_ZOOM] = 1;
        QVState.global.game.device.value = QVState.Game.EDevice.PHONE;

        var owner = new SceneObject("Head");
        camera = owner.Add<Camera>();
        head = owner.Add(new CameraZoom { cameras = [camera], isPPOV = true, rotateCameras = true, headRadius = 0.1f });
        host.Step(2);
    }

    static QVInput.Logical Input => QVInput.INSTANCE.logical;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, 29.27f)]
    [InlineData(10, 25)]
    [InlineData(0.5f, 60)]
    public void APinchDividesTheFieldOfViewWithinItsRange(float pinch, float horizontal)
    {
        // The untouched view is about 58.54 degrees wide, so a pinch of 2 gives 29.27. A pinch of
        // 10 would give 5.85 and stops at 25; one of 0.5 would give 117 and stops at 60.
        Hold(EAnalog.UI_ZOOM, pinch, then: 1);
        Assert.Equal(horizontal, camera.GetHorizontalFieldOfView(), 0.01f);
    }

    [Fact]
    public void TheCockpitRemembersPitchAndZoomButNotHeadingUntilItIsRecentred()
    {
        // Pitch starts at 5, so 20 more makes 25. Heading runs against its channel, so -40 turns
        // the head to 40.
        Hold(EAnalog.UI_ROTATE_Y, 20);
        Hold(EAnalog.UI_ROTATE_X, -40);
        Hold(EAnalog.UI_ZOOM, 1.5f, then: 1);
        float zoomed = camera.FieldOfView;
        Assert.Equal(
            0, Vector3.Distance(0.1f * (Quaternion.Euler(25, 40, 0) * Vector3.Forward), head.Transform.LocalPosition), 1e-5f);

        head.enabled = false;
        camera.FieldOfView = 10;
        head.enabled = true;
        Assert.Equal((new Vector2(25, 0), zoomed), (head.filteredRotation, camera.FieldOfView));

        Input[EButton.RESET_VIEW] = true;
        host.Step();
        Input[EButton.RESET_VIEW] = false;
        host.StepSeconds(1.1f);
        Assert.Equal(5, QVState.global.settings.view.ppovPitch.value, 0.01f);
        Assert.Equal(35, camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void OnlyALongSteadyLookAwayAsksForReorientation()
    {
        var trigger = new SceneObject("Viewer").Add<VrCameraReorientTrigger>();
        List<float> headings = [];
        trigger.TriggerReorientation += (_, heading) => headings.Add(heading);

        // The first look is turned by only 40 degrees and the second is pitched by 60; only the
        // level look at 270 is reported, as -90.
        foreach (var look in new Vector3[] { new(0, 40, 0), new(60, 270, 0), new(0, 270, 0) })
        {
            trigger.Transform.LocalEulerAngles = look;
            host.StepSeconds(4);
        }
        Assert.Equal(-90, Assert.Single(headings), 0.01f);
    }

    /// <summary>
    /// Applies the value for exactly one frame; zoom must return to 1 because it is a factor, while
    /// the rotations return to 0.
    /// </summary>
    void Hold(EAnalog channel, float value, float then = 0)
    {
        Input[channel] = value;
        host.Step();
        Input[channel] = then;
    }
}
