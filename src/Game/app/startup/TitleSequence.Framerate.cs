using System.Collections;
using com.tavo.Utils;

public sealed partial class TitleSequence
{
    const float kFastFramePeriods = 2.1f;

    /// <summary>
    /// Completes after <paramref name="_frames"/> fast frames in a row, or <paramref name="_maxFrames"/> of any kind.
    /// </summary>
    public static Task WaitForConstantFramerate(int _frames, int _maxFrames) =>
        TaskUtils.WrapCoroutine(CountFastFrames(_frames, _maxFrames), null, out _);

    static IEnumerator CountFastFrames(int wanted, int limit)
    {
        int total = 0;
        for (int fast = 0; fast < wanted && total < limit; total++)
        {
            fast = Clock.UnscaledDeltaTime < kFastFramePeriods / Application.TargetFrameRate ? fast + 1 : 0;
            yield return null;
        }
        Log.Info($"Waited for {total} frames");
    }
}
