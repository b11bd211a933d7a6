/// <summary>
/// The one place through which the flow changes: a flight started, restarted or left, a lesson started or left, a replay
/// entered or left, the title's way into the menus, the intro shown again, a pause or a resume asked for, and a screen
/// that asks for another view of the planet.
/// <para>
/// The rule: one change runs at a time, from its first step to its last. A request that arrives while a change is under
/// way waits, behind those that arrived before it, and when its turn comes it is asked whether it still applies: if it
/// does it runs whole, and if it does not it is dropped whole. A request that arrives when nothing is under way begins
/// inside the call, so a click's first step (the sidebar on its way out, its buttons dead) shows on the click's frame. A
/// player never sees a change begin that will not finish, nor half of one.
/// </para>
/// <para>
/// A change never waits for another request, which would wait behind it for ever; whatever a change does to the flow it
/// does itself, directly.
/// </para>
/// </summary>
public sealed class FlowChanges
{
    /// <summary>The start of the error that the net logs; whoever judges the game counts it as a failure.</summary>
    public const string kNetMessage = "No way on for the player";

    /// <summary>
    /// How long the game may stand, with no change under way, where a player cannot go on before the net takes them to
    /// the main menu: longer than a wait for a steady frame rate (60 frames) at three frames a second and the fade after it.
    /// </summary>
    const float kNetSeconds = 40;

    readonly Queue<Change> mWaiting = [];
    readonly Func<bool> mStarting;
    readonly Func<Task> mToMainMenu;
    readonly Action mSettled;
    Change? mRunning;
    float mStuckFor;

    /// <param name="starting">The game is still on its way to the title, before any way on is offered.</param>
    /// <param name="settled">Called whenever the last change waiting has run or been dropped.</param>
    /// <param name="toMainMenu">The net's way to the main menu, which keeps everything stored.</param>
    public FlowChanges(Func<bool> starting, Action settled, Func<Task> toMainMenu) =>
        (mStarting, mSettled, mToMainMenu) = (starting, settled, toMainMenu);

    /// <summary>A change runs or waits.</summary>
    public bool underWay => mRunning is not null;

    /// <summary>The name of the change that runs, if any.</summary>
    public string? running => mRunning?.name;

    /// <summary>Runs <paramref name="change"/> now, or after the changes asked for before it if it still applies then.</summary>
    /// <returns>Completes once the change has run or been dropped.</returns>
    public Task Ask(string name, Func<bool> applies, Func<Task> change)
    {
        var request = new Change(name, applies, change);
        if (mRunning is null)
            Begin(request);
        else
        {
            Log.Info($"FLOW: {name} waits for {mRunning.name}");
            mWaiting.Enqueue(request);
        }
        return request.done.Task;
    }

    /// <inheritdoc cref="Ask(string, Func{bool}, Func{Task})"/>
    public Task Ask(string name, Func<bool> applies, Action change) => Ask(name, applies, () =>
    {
        change();
        return Task.CompletedTask;
    });

    /// <summary>
    /// Every frame: the net. A game that has stood where a player cannot go on for a while, with no change under way that
    /// would end it, is mended. What a change starts and leaves to run on (a fade, a slide, the flight's wait for a steady
    /// frame rate) is over well within that while.
    /// </summary>
    public void Watch()
    {
        if (mRunning is not null || mStarting() || FlowHealth.CanGoOn)
        {
            mStuckFor = 0;
            return;
        }
        mStuckFor += Clock.UnscaledDeltaTime;
        if (mStuckFor < kNetSeconds)
            return;
        mStuckFor = 0;
        Log.Error($"{kNetMessage} ({FlowHealth.Summary}): back to the main menu");
        Ask("back to the main menu", () => true, mToMainMenu);
    }

    void Begin(Change request)
    {
        for (var next = request; next is not null; next = mWaiting.TryDequeue(out var waiting) ? waiting : null)
        {
            if (next.applies())
            {
                mRunning = next;
                Run(next).Forget();
                return;
            }
            Log.Info($"FLOW: {next.name} no longer applies");
            next.done.TrySetResult();
        }
        mSettled();
    }

    async Task Run(Change change)
    {
        Log.Info($"FLOW: {change.name}");
        try
        {
            await change.run();
        }
        finally
        {
            change.done.TrySetResult();
            mRunning = null;
            if (mWaiting.TryDequeue(out var next))
                Begin(next);
            else
                mSettled();
        }
    }

    sealed record Change(string name, Func<bool> applies, Func<Task> run)
    {
        public readonly TaskCompletionSource done = new();
    }
}
