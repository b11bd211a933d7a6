/*
 * Builds one looping clip per lesson, in the order of the enum, that plays made-up flight values
 * into the onboarding controller and tilts the device model to match the stick. Each clip starts
 * as a table of poses from PosesOf. Animate turns every column of that table into a curve and ties
 * it to a setter, while a pose's Step becomes a timed event. Flight and camera values go through
 * Through, which heeds Passing; the stick goes through Eased, which does not.
 */
using Velmora.Engine.Animation;
using static QV.DataBinding.QVState.Settings.Controls;

namespace Velmora.Scenes.Onboarding;

/// <summary>What the frozen flight does while each card is up.</summary>
static class OnboardingClips
{
    /// <summary>Degrees west of north: along the runway that the orbiter hangs before.</summary>
    const float RunwayYaw = 30;

    /// <summary>The pitch that puts the flight-path symbol on the aim point.</summary>
    const float Dive = -15.3f;

    /// <summary>Looking this far down puts the flight-path symbol in the middle of the view.</summary>
    const float AtDisplay = 5;

#pragma warning disable format
    /// <summary>
    /// A value left out of a pose falls back to the record's default and is not carried over from
    /// the pose before: in the first clip, the pose at 11 s levels the bank to 0 and dives at -15.3
    /// because it names neither. Times must rise from row to row, since slopes divide by their
    /// difference. The first and last poses cannot be Passing, as they lack a neighbour on one
    /// side. The last repeats the first's values, Step aside, so that the loop closes without a
    /// jump. Controls takes the default arm.
    /// </summary>
    static Pose[] PosesOf(Lesson lesson) => lesson switch
    {
        Lesson.Glider =>
        [
            new(0,     Look: new(2, 8), Zoom: 92, Pitch: -5, Bank: -12, Turn: 9),
            new(5,     Look: new(3, 3), Zoom: 80, Pitch: -8, Bank: -6,  Turn: 3, Passing: true),
            new(11,    Zoom: 56),
            new(14,    Zoom: 56),
            new(22,    Look: new(2, 8), Zoom: 92, Pitch: -5, Bank: -12, Turn: 9),
        ],
        Lesson.Symbols =>
        [
            new(0,     Diamond: new(1.8f, 1.2f)),
            new(2.5f,  Diamond: new(1.8f, 1.2f)),
            new(5.5f,  Bank: 5, Pitch: -14, Turn: 1),
            new(7.5f,  Bank: 5, Pitch: -14, Turn: 1),
            new(10,    Diamond: new(1.8f, 1.2f)),
        ],
        Lesson.Roll =>
        [
            new(0,     Step: 0, Turn: -2),
            new(1.2f,  Turn: -2, Diamond: new(2, 0)),
            new(2,     Turn: -2, Diamond: new(2, 0)),
            new(2.6f,  Turn: -1.8f, Diamond: new(1.2f, 0), Bank: 6, Stick: new(0.8f, 0), Passing: true),
            new(3.4f,  Step: 2, Turn: -1.2f, Bank: 14),
            new(5.4f,  Step: 1, Turn: 1.5f, Bank: 14),
            new(6.6f,  Turn: 2.6f, Diamond: new(-2, 0), Bank: 14),
            new(7.2f,  Turn: 3, Diamond: new(-2, 0), Bank: 14),
            new(7.8f,  Turn: 3.2f, Diamond: new(-1.2f, 0), Bank: 8, Stick: new(-0.8f, 0), Passing: true),
            new(8.6f,  Step: 2, Turn: 3.2f),
            new(11,    Turn: -2),
        ],
        Lesson.Pitch =>
        [
            new(0,     Step: 0, Pitch: -18),
            new(1.2f,  Pitch: -18, Diamond: new(0, 1.8f)),
            new(2,     Pitch: -18, Diamond: new(0, 1.8f)),
            new(2.7f,  Pitch: -16, Diamond: new(0, 1), Stick: new(0, -0.8f), Passing: true),
            new(3.6f,  Step: 2, Pitch: -13.5f),
            new(5.4f,  Step: 1, Pitch: -13.5f),
            new(6.6f,  Pitch: -13.5f, Diamond: new(0, -1.8f)),
            new(7.4f,  Pitch: -13.5f, Diamond: new(0, -1.8f)),
            new(8.1f,  Pitch: -15.5f, Diamond: new(0, -1), Stick: new(0, 0.8f), Passing: true),
            new(9,     Step: 2, Pitch: -18),
            new(11,    Pitch: -18),
        ],
        Lesson.Preflare =>
        [
            new(0),
            new(1.5f),
            new(2.5f,  Diamond: new(0, 1.4f)),
            new(3.5f,  Pitch: -13, Diamond: new(0, 0.7f), Stick: new(0, -0.45f), Passing: true),
            new(8,     Pitch: 1, Diamond: new(0, 0.3f), Stick: new(0, -0.45f), Passing: true),
            new(9.5f,  Pitch: 2.5f),
            new(12,    Pitch: 2.5f),
            new(13.5f),
        ],
        Lesson.Touchdown =>
        [
            new(0,     Step: 0, Pitch: 1.5f),
            new(1.5f,  Pitch: 1.5f),
            new(2,     Pitch: 2, Diamond: Gone, Stick: new(0, -0.4f), Passing: true),
            new(3.5f,  Step: 1, Pitch: 4.9f, Diamond: Gone),
            new(4.8f,  Pitch: 4.5f, Diamond: Gone),
            new(5.1f,  Pitch: 4.7f, Diamond: Gone, Stick: new(0, -0.4f), Passing: true),
            new(5.4f,  Pitch: 4.9f, Diamond: Gone),
            new(7,     Step: 2, Pitch: 4.3f, Diamond: Gone),
            new(7.6f,  Pitch: 3.6f, Diamond: Gone, Stick: new(0, 0.7f), Passing: true),
            new(9.4f,  Pitch: -3, Diamond: Gone, Stick: new(0, 0.7f), Passing: true),
            new(10,    Pitch: -3.7f, Diamond: Gone),
            new(12,    Pitch: -3.7f, Diamond: Gone),
            new(13,    Pitch: 1.5f),
        ],
        _ =>
        [
            new(0,     Zoom: 66),
            new(1,     Zoom: 66, Bank: 5, Stick: new(0.8f, 0), Passing: true),
            new(2,     Zoom: 66, Bank: 10),
            new(3,     Zoom: 66, Bank: 5, Stick: new(-0.8f, 0), Passing: true),
            new(4,     Zoom: 66),
            new(5,     Zoom: 66, Pitch: -13, Stick: new(0, -0.8f), Passing: true),
            new(6,     Zoom: 66, Pitch: -11),
            new(7,     Zoom: 66, Pitch: -13, Stick: new(0, 0.8f), Passing: true),
            new(8,     Zoom: 66),
        ],
    };
#pragma warning restore format

    /// <summary>So far above the display that the diamond does not show.</summary>
    static Vector2 Gone => new(0, 1000);

    /// <param name="controller">Takes the flight's values.</param>
    /// <param name="device">The tilt indicator, which leans with the stick.</param>
    public static AnimationClip[] For(OnboardingController controller, Transform device) =>
        [.. Enum.GetValues<Lesson>().Select(lesson => Animate(PosesOf(lesson), controller, device))];

    static AnimationClip Animate(Pose[] poses, OnboardingController controller, Transform device)
    {
        // Shared by the two stick tracks below: the one for Stick.Y only stores its angle here,
        // and the one for Stick.X writes both angles to the device in a single assignment. Each
        // clip captures its own copy.
        Vector3 lean = default;
        // The last pose's time is the clip's length. Turn is subtracted from the runway's yaw
        // because yaw counts westward and a turn goes right: a Turn of 9 gives 30 - 9 = 21.
        // Without a Look the camera rests at AtDisplay. The input setting is read when the event
        // at 0 runs, not when the clip is built.
        AnimationClip clip = new AnimationClip(poses[^1].Time) { Loops = true }
            .Track(value => controller.orbiterRollPitchYaw.X = value, Through(poses, pose => pose.Bank))
            .Track(value => controller.orbiterRollPitchYaw.Y = value, Through(poses, pose => pose.Pitch))
            .Track(value => controller.orbiterRollPitchYaw.Z = RunwayYaw - value, Through(poses, pose => pose.Turn))
            .Track(value => controller.guidance.X = value, Through(poses, pose => pose.Diamond.X))
            .Track(value => controller.guidance.Y = value, Through(poses, pose => pose.Diamond.Y))
            .Track(value => controller.cameraRotation.X = value, Through(poses, pose => pose.Look?.X ?? AtDisplay))
            .Track(value => controller.cameraRotation.Y = value, Through(poses, pose => pose.Look?.Y ?? 0))
            .Track(value => controller.cameraFieldOfView = value, Through(poses, pose => pose.Zoom))
            .Track(value => lean.X = -value * PhoneAutoRotate.kFullPitch, Eased(poses, pose => pose.Stick.Y))
            .Track(value => device.LocalEulerAngles = lean with { Z = value * PhoneAutoRotate.kFullRoll }, Eased(poses, pose => pose.Stick.X))
            .At(0, () => controller.analogSticks = Screens.Branches.settings.controls.input == EInput.ANALOG);
        foreach (Pose pose in poses)
        {
            // A Step of 0 is still an event; only null is skipped, which leaves the card at
            // whatever line was set last. The pattern variable is new for each pose, so each event
            // keeps its own number.
            if (pose.Step is { } step) clip.At(pose.Time, () => controller.SetSubIndex(step));
        }
        return clip;
    }

    /// <summary>
    /// The stick peaks on Passing poses, where Through would give it a slope other than zero: in
    /// the Roll clip it goes 0, 0.8, 0 around 2.6 s, with slopes of about 1.33 and -1 to either
    /// side.
    /// </summary>
    static Curve Eased(Pose[] poses, Func<Pose, float> value) => Curve.Eased([.. poses.Select(pose => (pose.Time, value(pose)))]);

    /// <summary>
    /// Zero slope brings a value to rest at a pose. A Passing pose keeps moving: in the first clip
    /// the bank goes -12, -6, 0 at 0, 5 and 11 s, so the slopes are 1.2 and 1 and the key gets 1.
    /// If the value is level on one side, the slope is 0 even when Passing, which is how the
    /// diamond stops at Gone.
    /// </summary>
    static Curve Through(Pose[] poses, Func<Pose, float> value) => new([.. poses.Select((pose, i) =>
    {
        // The gentler of the slopes to either side never overshoots.
        float slope = pose.Passing ? MathF.MinMagnitude(Slope(poses[i - 1], pose), Slope(pose, poses[i + 1])) : 0;
        // The same slope in and out, so speed does not jump at the key.
        return new Curve.Key(pose.Time, value(pose), slope, slope);

        float Slope(Pose from, Pose to) => (value(to) - value(from)) / (to.Time - from.Time);
    })]);

    /// <summary>
    /// A moment of a clip, in seconds and degrees; the turn is to the right of the runway. <c>Step</c> lights a line of the card.
    /// Everything comes to rest at a pose unless it is only <c>Passing</c>.
    /// </summary>
    sealed record Pose(
        float Time, int? Step = null, float Bank = 0, float Pitch = Dive, float Turn = 0, Vector2 Diamond = default,
        Vector2 Stick = default, Vector2? Look = null, float Zoom = 44, bool Passing = false);
}
