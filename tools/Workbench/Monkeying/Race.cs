using System.Globalization;

namespace Velmora.Workbench.Monkeying;

/// <summary>
/// Flow requests made one soon after another on one screen, at one frame rate: the first at once, each later one a given
/// number of frames after the one before.
/// </summary>
public sealed record Race(string Screen, string[] Requests, int[] DelayFrames, int FramesPerSecond)
{
    const char Separator = '\t';

    public static Race Pair(string screen, string first, int delayFrames, string second, int framesPerSecond) =>
        new(screen, [first, second], [delayFrames], framesPerSecond);

    /// <summary>On one line, as a worker reads it.</summary>
    public string Encode() => string.Join(Separator,
        [Screen, $"{FramesPerSecond}", .. Requests.SelectMany((request, i) => i == 0 ? [request] : new[] { $"{DelayFrames[i - 1]}", request })]);

    public static Race Decode(string line)
    {
        string[] parts = line.Split(Separator);
        string[] requests = [.. parts.Skip(2).Where((_, i) => i % 2 == 0)];
        int[] delays = [.. parts.Skip(3).Where((_, i) => i % 2 == 0).Select(delay => int.Parse(delay, CultureInfo.InvariantCulture))];
        return new(parts[0], requests, delays, int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>As a reader of the table wants it: <c>home: "Quick flight", 3 frames, "New flight" at 60 fps</c>.</summary>
    public override string ToString() =>
        $"{Screen}: {string.Join(", ", Requests.Select((request, i) => i == 0 ? request : $"{DelayFrames[i - 1]} frames, {request}"))}"
        + $" at {FramesPerSecond} fps";
}

/// <summary>How a race ended: where a player can go on with nothing logged as an error, or else why not.</summary>
public sealed record RaceOutcome(bool Passed, string EndState, string? Fault)
{
    const char Separator = '\t';

    public string Encode() => string.Join(Separator, Passed ? "passed" : "failed", EndState, Fault ?? "").ReplaceLineEndings(" | ");

    public static RaceOutcome Decode(string line)
    {
        string[] parts = line.Split(Separator, 3);
        return new(parts[0] == "passed", parts[1], parts[2] == "" ? null : parts[2]);
    }
}
