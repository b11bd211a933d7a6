/*
 * Runs a scene's optional Prepare through Operation.Run, then waits for SceneLoader to enter the
 * scene between frames and set IsDone.
 */
namespace Velmora.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IOperation
{
    const float PreparedShare = 0.9f;

    internal SceneLoad(SceneDefinition scene)
    {
        Scene = scene;
        Preparation = Operation.Run(() =>
        {
            scene.Prepare?.Invoke();
            return scene;
        });
    }

    public bool IsDone { get; internal set; }

    /// <summary>
    /// Moves only in jumps, 0 to 0.9 to 1.
    /// </summary>
    public float Progress => IsDone ? 1 : Preparation.IsDone ? PreparedShare : 0;

    internal SceneDefinition Scene { get; }
    internal Operation<SceneDefinition> Preparation { get; }
}
