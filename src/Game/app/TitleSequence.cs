/*
 * Waits for a steady frame rate by counting consecutive fast frames in a coroutine, up to a
 * maximum total.
 */
using System.Collections;
using com.tavo.Utils;

public sealed class TitleSequence : SceneBehaviour
{
    public static Task WaitForConstantFramerate(int _frames, int _maxFrames) =>
        TaskUtils.WrapCoroutine(CountFastFrames(_frames, _maxFrames), null, out _);

    static IEnumerator CountFastFrames(int frames, int maxFrames)
    {
        int total = 0;
        for (int fast = 0; total < maxFrames && fast < frames; total++)
        {
            // One slow frame restarts the count. At a target of 60, fast means under 35 ms.
            fast = Clock.UnscaledDeltaTime < 2.1f / Application.TargetFrameRate ? fast + 1 : 0;
            yield return null;
        }
        Log.Info($"Waited for {total} frames");
    }
}
