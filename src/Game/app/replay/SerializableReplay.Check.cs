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
        : frame.vehicleConfig.VehiclePosition.Length() is not (> kLowestPlace and < kHighestPlace) ? "position"
        : !float.IsFinite(frame.vehicleConfig.VehicleRotation.Length()) ? "rotation"
        : !IsFinite(frame.pellaneState) ? "camera"
        : frame.particleActions.Any(action => action.wheelDataIndex is < 0 or > kLastWheel) ? "wheel"
        : null;

    static bool IsFinite(in Pellane.PellaneState camera) => camera.flybyCameraPosition.IsFinite && float.IsFinite(
        camera.fieldOfView + camera.spotplaneDistance + camera.lookLeftRight + camera.lookUpDown
        + camera.headForward + camera.headRight);
}
