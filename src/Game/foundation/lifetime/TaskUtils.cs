using System.Collections;

namespace com.tavo.Utils;

/// <summary>
/// Turns whatever a routine can yield into a task that completes on the main thread. If the routine's host stops first,
/// the task never completes.
/// </summary>
[Singleton]
public class TaskUtils : SceneBehaviour
{
    public static TaskUtils SharedInstance => Singleton<TaskUtils>.INSTANCE;

    /// <param name="host">Without a living one the shared instance runs the routine.</param>
    public static Task<T> WrapCoroutine<T>(T routine, SceneBehaviour? host, out Routine handle)
    {
        var completion = new TaskCompletionSource<T>();
        handle = (host is { IsAlive: true } ? host : SharedInstance).StartRoutine(WrappedCoroutine(routine, completion));
        return completion.Task;
    }

    /// <param name="instruction">A <see cref="Wait"/> or an <see cref="IOperation"/>.</param>
    public static Task<T> WrapYieldInstruction<T>(T instruction) => WrapCoroutine(instruction, null, out _);

    /// <summary>Sends the request. A failed one completes the task too: look at its error.</summary>
    public static Task<WebRequest> WrapWebRequest(WebRequest request) => WrapYieldInstruction(request.Send());

    /// <summary>Completes after the next frame has been drawn, which is two frames from now.</summary>
    public static Task WaitForNextFrame() => WrapCoroutine(WaitForNextFrameCoroutine(), null, out _);

    /// <summary>Gives null when the download fails or is no bundle; the request's outcome is not looked into further.</summary>
    public static async Task<Bundle?> LoadAssetBundleFromURL(string url)
    {
        WebRequest request = await WrapWebRequest(WebRequest.Get(url));
        try
        {
            return request.Error is null ? Bundle.FromArchive(Path.GetFileNameWithoutExtension(url), request.ReadBody()) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static async Task<Bundle> LoadAssetBundleFromFileAsync(string _path) =>
        (await WrapYieldInstruction(Bundle.OpenInBackground(_path))).Result;

    static IEnumerator WrappedCoroutine<T>(T awaited, TaskCompletionSource<T> completion)
    {
        yield return awaited;
        completion.SetResult(awaited);
    }

    static IEnumerator WaitForNextFrameCoroutine()
    {
        yield return null;
        yield return null;
    }
}
