/*
 * Steps iterators held in one shared list. Start runs a routine at once up to its first wait,
 * StepDue resumes those whose wait is over, and StepEndOfFrame resumes those that yielded
 * Wait.EndOfFrame. Stopping only sets IsDone; StepDue removes finished entries after its pass.
 */
using System.Collections;

namespace Velmora.Engine;

/// <summary>
/// An iterator stepped by the frame. It yields null to wait for the next frame, another iterator to run that to its end,
/// a <see cref="Wait"/>, or an <see cref="IOperation"/> such as another routine.
/// </summary>
public sealed class Routine : IOperation
{
    static readonly List<Routine> all = [];

    readonly SceneBehaviour host;
    /// <summary>
    /// The innermost iterator is on top; the routine is done once the last one is popped.
    /// </summary>
    readonly Stack<IEnumerator> nesting = [];
    object? awaited;
    int waitingSinceFrame;
    double waitingSinceTime;

    Routine(SceneBehaviour host) => this.host = host;

    /// <summary>True once it has run to its end, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// The frame test keeps a routine from being resumed twice in one frame, even by a zero wait or
    /// a finished operation. The 1e-6 absorbs rounding in the subtraction, which could otherwise
    /// cost a whole frame. Null and unrecognised values are due on the next frame.
    /// </summary>
    bool IsDue => Clock.FrameCount > waitingSinceFrame && awaited switch
    {
        Wait wait => wait != Wait.EndOfFrame && Clock.ExactTime - waitingSinceTime >= wait.Duration - 1e-6,
        IOperation operation => operation.IsDone,
        _ => true,
    };

    /// <summary>Ends the routine without a further step.</summary>
    public void Stop() => IsDone = true;

    internal static Routine Start(SceneBehaviour host, IEnumerator steps)
    {
        Routine routine = new(host);
        if (!host.IsAlive || !host.Owner.IsActiveInScene)
        {
            Log.Warning($"A routine cannot start on the inactive object {host.Owner.Path}");
            routine.Stop();
            return routine;
        }
        all.Add(routine);
        routine.nesting.Push(steps);
        routine.Step();
        return routine;
    }

    internal static void StepDue()
    {
        // The count is taken first because a step may start routines, which append to the list and
        // have already run to their first wait.
        for (int i = 0, count = all.Count; i < count; i++)
        {
            // A routine stopped earlier in this pass may still be due, but its step does nothing,
            // since RunToNextWait checks IsDone first.
            if (all[i].IsDue) all[i].Step();
        }
        all.RemoveAll(static routine => routine.IsDone);
    }

    internal static void StepEndOfFrame()
    {
        for (int i = 0, count = all.Count; i < count; i++)
        {
            if (all[i].awaited == Wait.EndOfFrame) all[i].Step();
        }
    }

    internal static void StopInactive()
    {
        foreach (Routine routine in all) routine.IsDone |= !routine.host.Owner.IsActiveInScene;
    }

    internal static void StopHostedBy(SceneBehaviour host)
    {
        // Sets flags without removing entries, so a step may lead here while StepDue is still
        // walking the list by index.
        foreach (Routine routine in all) routine.IsDone |= routine.host == host;
    }

    internal static void Reset() => all.Clear();

    void Step()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    void RunToNextWait()
    {
        while (!IsDone)
        {
            IEnumerator steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                // The loop then goes on with the outer iterator at once, so the end of a nested
                // one costs no extra frame.
                nesting.Pop();
                IsDone |= nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                nesting.Push(nested);
            }
            else
            {
                (awaited, waitingSinceFrame, waitingSinceTime) = (steps.Current, Clock.FrameCount, Clock.ExactTime);
                return;
            }
        }
    }
}
