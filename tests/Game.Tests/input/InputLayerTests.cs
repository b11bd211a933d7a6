/*
 * Follows input from a reported device event to the logical channels that the game reads. Most
 * tests call Start, which assembles a small scene with the shipped maps and runs a frame, then
 * report events, step the host and compare channels. Sensors, settings and the simulation state
 * are global, and those that must be present at startup are set before Start. The last test builds
 * its own mapping instead and writes to the physical channel directly.
 */
using QV.DataBinding;
using QV.Input;
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Scenes.Input;
using static QV.DataBinding.QVState.Settings.Controls;
using static QV.Input.QVInput.Logical.EAnalog;
using static QV.Input.QVInput.Physical.EAnalog;

namespace Velmora.Game.Tests;

/// <summary>Drives the shipped maps with the events that a window would report.</summary>
public sealed class InputLayerTests : HostedTest
{
    static QVState.Settings.Controls Controls => QVState.global.settings.controls;

    [Theory]
    [InlineData(Key.Down, PITCH, -1)]
    [InlineData(Key.Right, ROLL, 1)]
    [InlineData(Key.A, YAW, -1)]
    [InlineData(Key.S, SPEEDBRAKE_DELTA, 1)]
    [InlineData(Key.Space, RIGHT_PEDAL, 1)]
    [InlineData(Key.J, UI_ROTATE_X, 1)]
    public void AHeldKeyRampsToFullAndBackToExactlyZero(Key key, QVInput.Logical.EAnalog channel, float full)
    {
        QVInput input = Start();
        // Releasing the key and losing the window's focus must end the hold in the same way. The
        // second pass also shows that the first left nothing behind.
        foreach (Action letGo in (Action[])[() => Keyboard.Report(key, false), InputDevices.ReportFocusLost])
        {
            Keyboard.Report(key, true);
            host.StepSeconds(0.2f);
            // Dividing by the full value makes the ratio positive for channels that run to -1.
            // About half is reached after 0.2 seconds and the whole by 0.45.
            Assert.InRange(input.logical[channel] / full, 0.4, 0.51);
            host.StepSeconds(0.25f);
            // Flying by keyboard is reported as mode GAMEPAD.
            Assert.Equal((QVInput.EMode.GAMEPAD, full), (input.mode, input.logical[channel]));
            letGo();
            host.StepSeconds(0.2f);
            Assert.Equal(0, input.logical[channel]);
        }
    }

    [Fact]
    public void ATapBetweenTwoFramesLastsOneAndAClickBringsTheOnScreenControlsBack()
    {
        Controls.inputType.value = EInput.ANALOG;
        QVInput input = Start();
        Keyboard.Report(Key.G, true);
        // Press and release both arrive before the next frame. Reading only the key's present
        // state would miss the tap, so it has to be held over for one frame.
        Keyboard.Report(Key.G, false);
        host.Step();
        Assert.True(input.logical[QVInput.Logical.EButton.GEAR_DEPLOY]);
        host.Step();
        Assert.False(input.logical[QVInput.Logical.EButton.GEAR_DEPLOY]);

        Mouse.ReportClick(Window.Size / 2);
        host.StepSeconds(1);
        // A zoom of 1 is the neutral factor. Together with the zero rotation it shows that the
        // click changed the mode without moving the view.
        Assert.Equal((QVInput.EMode.OSD_ANALOG, 1, Vector2.Zero), (input.mode, input.logical[UI_ZOOM], input.rotateCamera));
    }

    [Fact]
    public void TwoWheelNotchesZoomByAFifthAndARightDragMovesTheView()
    {
        QVInput input = Start();
        Mouse.ReportMove(Window.Size / 2);
        float zoom = 1;
        // Multiplies the factors of four frames though only the first two get a notch, so an
        // effect that came late or lingered would count too: 1.1 * 1.1 = 1.21.
        for (int frame = 0; frame < 4; frame++)
        {
            if (frame < 2) Mouse.ReportScroll(1);
            host.Step();
            zoom *= input.logical[UI_ZOOM];
        }
        Assert.Equal(1.21, zoom, 1e-4);

        Mouse.ReportButton(MouseButton.Right, true);
        // The step stands in the loop's iterator and so runs after each move. The result is the
        // movement of a single frame, 36 pixels, as a fraction of the window's height.
        for (int frame = 1; frame <= 4; frame++, host.Step()) Mouse.ReportMove(Window.Size / 2 + new Vector2(36 * frame, 0));
        Assert.Equal((new Vector2(36f / Window.Height, 0), 1), (input.translateCamera, input.logical[UI_ZOOM]));
    }

    [Fact]
    public void AGamepadUnpluggedWithItsStickPushedStopsFlying()
    {
        QVInput input = Start();
        Controllers.Layout = null;
        Controls.invertGamepadPitch.value = QVState.EBooleanNormalInverted.INVERTED;
        Controller pad = Controllers.Connect(Controller.Gamepad("pad"));
        pad["rightStick"].Report(new Vector2(0.05f, 0.55f));
        host.Step();
        // A deflection of 0.05 falls inside the dead zone and reads as exactly zero.
        Assert.Equal(0, input.logical[ROLL]);
        // 0.55 on the stick comes out as 0.5 in size, and the inverted setting makes it negative.
        Assert.Equal(-0.5, input.logical[PITCH], 1e-6);

        // The stick is still pushed when the pad goes. Its last reading must not stay in the
        // physical channel, or the vehicle would go on pitching.
        Controllers.Disconnect(pad);
        host.Step();
        Assert.Equal((0, false), (input.physical[GAMEPAD_RIGHT_STICK_Y], QVState.global.game.osd.suppressOsd.value));
    }

    [Theory]
    [InlineData(EGravitySensor.GRAVITY, 1)]
    [InlineData(EGravitySensor.ACCELEROMETER, 200)]
    public void TiltingFromWhereTheDeviceWasHeldMovesTheStick(EGravitySensor kind, int framesToSettle)
    {
        // Turns the down vector by 20 degrees, the pose in which the device is being held when
        // play begins.
        Sensor<Vector3> sensor = new("sensor") { Reading = Quaternion.Euler(20, 0, 0) * Vector3.Down };
        if (kind == EGravitySensor.GRAVITY) Sensors.Gravity = sensor;
        else Sensors.Accelerometer = sensor;
        (Controls._gravitySensor.value, QVState.global.game.simState.value) = (kind, QVState.Game.ESimState.SIMULATION_PAUSED);
        QVInput input = Start();
        // The accelerometer needs many frames to settle and the gravity sensor one. Waiting while
        // paused makes sure that 20 degrees, not a half-settled value, becomes neutral.
        host.Step(2 * framesToSettle);
        QVState.global.game.simState.value = QVState.Game.ESimState.SIMULATION_RUNNING;
        host.Step();

        sensor.Reading = Quaternion.Euler(27.5f, 0, 0) * Vector3.Down;
        host.Step(framesToSettle);
        // Only the 7.5 degrees beyond the neutral 20 count, and they give half deflection.
        Assert.Equal(0.5, input.logical[PITCH], 0.005);
    }

    [Fact]
    public void AJoltOfMoreThanOneGSidewaysIsFullRollAndNoNaN()
    {
        Sensors.Gravity = new("sensor") { Reading = Vector3.Down };
        QVState.global.game.simState.value = QVState.Game.ESimState.SIMULATION_RUNNING;
        QVInput input = Start();
        // Sets the level pose as neutral by hand, since the simulation is running from the start
        // here.
        input.physicalAdapters.OfType<QVInput.TiltGravityAdapter>().Single().Calibrate(roll: true, pitch: true);
        host.Step();
        // The sideways part exceeds 1, where an arcsine would be NaN; the channel must stop at
        // full roll instead.
        Sensors.Gravity.Reading = new(1.2f, -0.1f, 0);
        host.Step();
        Assert.Equal(1, input.logical[ROLL]);
    }

    [Fact]
    public void TurningTheDeviceShiftsParallaxLayersInTheMenusButNotInFlight()
    {
        Sensors.Gyroscope = new("gyroscope") { Reading = new(0, -10, 0) };
        Start();
        Transform layer = new SceneObject("Layer").Add<QVParallaxTransform>().Transform;
        host.Step(100);
        Assert.InRange(layer.LocalPosition.X, 7.5f, 8);

        QVState.global.game.simState.value = QVState.Game.ESimState.SIMULATION_RUNNING;
        // The gyroscope still reports the same turn, so the layer can only drift back to the
        // middle if flight ignores it.
        host.Step(200);
        Assert.InRange(layer.LocalPosition.X, 0, 0.05f);
    }

    [Fact]
    public void TheOptionalAdaptersReadAFlightStickAndAnAttitudeSensor()
    {
        (Sensors.Gyroscope, Sensors.Attitude) = (new("gyroscope"), new("attitude") { Reading = Quaternion.Identity });
        QVInput input = Start();
        (Controllers.Layout, Controls.sensor.value) = (null, ESensor.GYRO);
        // These two adapters are added by hand after Start.
        input.physicalAdapters.AddRange(new QVInput.JoystickAdapter(), new QVInput.TiltGyroAdapter());
        Controller stick = Controllers.Connect(Controller.Joystick("stick"));
        stick["rz"].Report(0.25f);
        stick["button3"].Report(true);
        // Runs a frame with the attitude still at identity, so that the 15 degrees that follow are
        // measured from there.
        host.Step();
        Sensors.Attitude.Reading = Quaternion.Euler(0, 0, -15);
        host.Step();

        Assert.Equal((0.25f, true), (input.physical[JOYSTICK_STICK_Z], input.physical[QVInput.Physical.EButton.JOYSTICK_BUTTON_3]));
        Assert.Equal(0.5, input.logical[ROLL], 1e-4);
    }

    [Fact]
    public void ARateMappingIntegratesUpToItsLimit()
    {
        // With DELTA the source sets a rate of change rather than a position.
        QVInput.AnalogMapping lever = new() { type = QVInput.AnalogMapping.EType.DELTA, dst = SPEEDBRAKE };
        QVInput input = new SceneObject("input").Add(new QVInput { analogMaps = [new() { mapping = [new(JOYSTICK_SLIDER, lever)] }] });
        input.physical[JOYSTICK_SLIDER] = 0.5f;
        host.StepSeconds(1);
        Assert.Equal(0.5, input.logical[SPEEDBRAKE], 1e-4);
        // 0.5 per second for three seconds would make 1.5; the channel stops at 1.
        host.StepSeconds(2);
        Assert.Equal(1, input.logical[SPEEDBRAKE]);
    }

    /// <summary>
    /// Builds the scene that pointer and key events pass through: a tagged main camera, a canvas
    /// with a raycaster, and a full-size surface that recognises pan and zoom, followed by the
    /// shipped input objects. The one frame run here means that a caller gets an input layer that
    /// has already been updated once.
    /// </summary>
    QVInput Start()
    {
        Scene.Assemble(() =>
        {
            new SceneObject("eye") { Tag = "MainCamera" }.Add<Camera>();
            SceneObject overlay = new("overlay"), surface = overlay.Child("surface");
            overlay.Add<Canvas>();
            overlay.Add<GraphicRaycaster>();
            surface.Layout.Fill();
            surface.Add<PointerDispatcher>();
            surface.Add<QVPanAndZoomRecognizer>();
            InputScene.Build();
        });
        host.Step();
        return QVInput.INSTANCE;
    }
}
