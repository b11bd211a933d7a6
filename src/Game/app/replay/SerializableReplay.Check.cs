using QV.Rendering;
using TAVO;

// A well-formed document can still hold what playback cannot show.
public sealed partial class SerializableReplay
{
    /// <summary>Playback blends between two frames.</summary>
    const int kFewestFrames = 2;

    const int kLastWheel = 2;

    /// <summary>From the planet's centre, metres.</summary>
    const double kLowestPlace = 6e6, kHighestPlace = 1e8;

    /// <summary>Far beyond any speed, length or angle of a flight.</summary>
    const float kLargestValue = 1e6f;

    /// <summary>A rotation's length is 1, give or take its rounding.</summary>
    const float kLongestRotation = 1.01f;

    /// <summary>The calendar must have this much room about the start, for the flight and for any time zone.</summary>
    static readonly TimeSpan LongestFlight = TimeSpan.FromDays(1);

    /// <summary>Why this cannot be played, or null if it can.</summary>
    public string? FindProblem()
    {
        if (replayData.Length < kFewestFrames)
            return "there is no recorded flight";
        if (replayMetadata.startTime < LongestFlight.Ticks || replayMetadata.startTime > (DateTime.MaxValue - LongestFlight).Ticks)
            return "the start time is out of range";
        for (int i = 0; i < replayData.Length; i++)
        {
            if (FindUnsoundPart(replayData[i]) is { } part)
                return $"frame {i} has an impossible {part}";
        }
        return null;
    }

    static string? FindUnsoundPart(in Replay.ReplayFrame frame) =>
        !(MathF.Abs(frame.time) <= LongestFlight.TotalSeconds) ? "time"
        : !IsSound(frame.vehicleConfig) ? "position or motion"
        : !IsSound(frame.pellaneState) ? "camera"
        : frame.particleActions.Any(action => action.wheelDataIndex is < 0 or > kLastWheel) ? "wheel"
        : null;

    /// <summary>The cameras ride on these values, and the scene's origin follows the cameras.</summary>
    static bool IsSound(in Replay.VehicleConfiguration vehicle) =>
        vehicle.VehiclePosition.Length() is > kLowestPlace and < kHighestPlace
        && vehicle.VehicleRotation.Length() < kLongestRotation && vehicle.PPOVCameraRotation.Length() < kLongestRotation
        && AreModest(vehicle.VehicleVelocity.Length(), vehicle.PPOVCameraOffset.Length());

    static bool IsSound(in Pellane.PellaneState camera) => camera.flybyCameraPosition.Length() < kHighestPlace && AreModest(
        camera.fieldOfView, camera.spotplaneDistance, camera.lookLeftRight, camera.lookUpDown,
        camera.headForward, camera.headRight);

    static bool AreModest(params float[] values) => values.All(value => MathF.Abs(value) < kLargestValue);
}
