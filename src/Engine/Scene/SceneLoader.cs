namespace Velmora.Engine;

/// <summary>Replaces the scene. The change is made between two frames.</summary>
public static class SceneLoader
{
    static SceneLoad? pending;

    /// <summary>The scenes of the program, by index.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; set; } = [];

    public static SceneDefinition? Current { get; private set; }

    /// <summary>The scaled time at which the present scene was loaded.</summary>
    public static float LoadedAt { get; private set; }

    /// <summary>Starts to load a scene while the present one goes on running.</summary>
    public static SceneLoad Load(int index) => pending = new(Scenes[index]);

    /// <inheritdoc cref="Load(int)"/>
    public static SceneLoad Load(string name) => pending = new(
        Scenes.FirstOrDefault(scene => scene.Names.Contains(name)) ?? throw new ArgumentException($"No scene is named {name}"));

    /// <summary>Replaces the scene at once. Not for use inside a frame.</summary>
    public static void LoadNow(SceneDefinition scene)
    {
        scene.Prepare?.Invoke();
        Enter(scene);
    }

    internal static void FinishPendingLoad()
    {
        if (pending is not { Preparation.IsDone: true } load) return;
        pending = null;
        if (load.Preparation.Error is { } error) Log.Exception(error);
        Enter(load.Scene);
        load.IsDone = true;
    }

    internal static void Reset() => (pending, Current, LoadedAt, Scenes) = (null, null, 0, []);

    static void Enter(SceneDefinition scene)
    {
        Scene.Clear(keepSurvivors: true);
        (Current, LoadedAt) = (scene, Clock.Time);
        Scene.Assemble(scene.Build);
    }
}
