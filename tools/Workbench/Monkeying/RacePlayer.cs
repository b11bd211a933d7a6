namespace Velmora.Workbench.Monkeying;

/// <summary>Plays races in this process, each on a fresh host, one after another.</summary>
public static class RacePlayer
{
    /// <summary>
    /// A change may be under way while the picture is still whole: a flight asked for waits up to 60 frames for a steady
    /// frame rate before it fades out. So a game counts as settled only when it has been where a player can go on for
    /// longer than that, and for some seconds besides.
    /// </summary>
    const int SteadyFrames = 64;

    const float SteadySeconds = 3;

    /// <summary>The names of the requests on offer at the screen, once the path has led there.</summary>
    public static string[] Repertoire(string screenName)
    {
        var screen = RaceScreens.Named(screenName);
        using var host = new HeadlessHost(new() { Seed = 1 });
        RaceScreens.Reach(host, screen);
        return [.. FlowRequests.OnOffer(screen).Select(request => request.Name)];
    }

    public static RaceOutcome Play(Race race)
    {
        var screen = RaceScreens.Named(race.Screen);
        using var host = new HeadlessHost(new() { Seed = 1 });
        try
        {
            RaceScreens.Reach(host, screen);
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            return new(false, FlowHealth.Summary, $"the path to the screen did not lead there: {stuck.Message}");
        }
        var onOffer = FlowRequests.OnOffer(screen).ToDictionary(request => request.Name);
        if (race.Requests.FirstOrDefault(name => !onOffer.ContainsKey(name)) is { } missing)
            return new(false, FlowHealth.Summary, $"{missing} is not on offer here; there are {string.Join(", ", onOffer.Keys)}");

        host.FrameTime = 1f / race.FramesPerSecond;
        for (int i = 0; i < race.Requests.Length; i++)
        {
            if (i > 0) host.Step(race.DelayFrames[i - 1]);
            onOffer[race.Requests[i]].Issue(host);
        }
        Settle(host);
        return Judge(host);
    }

    /// <summary>Steps until the game has stood where a player can go on for a while, or the recovery time has run out.</summary>
    static void Settle(HeadlessHost host)
    {
        var (frames, seconds) = (0, 0f);
        for (float deadline = Clock.UnscaledTime + Monkey.SecondsToRecover;
             Clock.UnscaledTime < deadline && (frames < SteadyFrames || seconds < SteadySeconds);)
        {
            host.Step();
            (frames, seconds) = FlowHealth.CanGoOn ? (frames + 1, seconds + host.FrameTime) : (0, 0);
        }
    }

    /// <summary>The net's error fails a race too: it is there for players, and never a reason to pass.</summary>
    static RaceOutcome Judge(HeadlessHost host)
    {
        string? fault = host.Errors.Select(error => error.ToString()).FirstOrDefault()
            ?? (FlowHealth.CanGoOn ? null : "neither a menu nor a flight to go on from");
        return new(fault is null, FlowHealth.Summary, fault);
    }
}
