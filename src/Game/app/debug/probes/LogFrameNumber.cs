using System.Collections;

/// <summary>Marks the end of every frame in the log, until the flag is first found clear.</summary>
public class LogFrameNumber : SceneBehaviour
{
    public bool logEndOfFrame;

    protected override void OnCreated() => StartRoutine(MarkFrames());

    IEnumerator MarkFrames()
    {
        while (logEndOfFrame)
        {
            yield return Wait.EndOfFrame;
            Log.Info($"----- END OF FRAME {Clock.FrameCount} -----");
        }
    }
}
