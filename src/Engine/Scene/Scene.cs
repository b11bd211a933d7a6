namespace Velmora.Engine;

/// <summary>The objects that exist now. Searches go through the roots in order, depth first.</summary>
public static class Scene
{
    static int assemblyDepth;

    public static IEnumerable<SceneObject> Roots => RootList.Select(root => root.Owner);

    internal static List<Transform> RootList { get; } = [];

    internal static bool IsAssembling => assemblyDepth > 0;

    /// <summary>Builds objects in any order, and only then creates their components, in tree order.</summary>
    public static void Assemble(Action build)
    {
        WithoutHandlers(build);
        if (!IsAssembling) Lifecycle.Synchronise(FindAll<SceneBehaviour>(includeInactive: true));
    }

    /// <summary>The same, for a builder that only adds to <paramref name="root"/>.</summary>
    public static void Assemble(SceneObject root, Action<SceneObject> build)
    {
        WithoutHandlers(() => build(root));
        if (!IsAssembling || root.Template is not null) Lifecycle.Synchronise(root.GetAllInChildren<SceneBehaviour>(true));
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (Transform root in RootList)
        {
            if ((includeInactive || root.Owner.Active) && root.Owner.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Transform root in RootList)
        {
            if (includeInactive || root.Owner.Active) root.Owner.CollectInChildren(found, includeInactive);
        }
        return found;
    }

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    internal static void Clear(bool keepSurvivors)
    {
        // Objects go last to first, and any that their handlers make go too.
        while (RootList.FindLast(root => !(keepSurvivors && root.Owner.SurvivesSceneLoads)) is { } last) last.Owner.DestroyNow();
    }

    static IEnumerable<SceneObject> ActiveObjects() => Roots.SelectMany(root => root.Subtree()).Where(found => found.IsActiveInScene);

    static void WithoutHandlers(Action build)
    {
        assemblyDepth++;
        try
        {
            build();
        }
        finally
        {
            assemblyDepth--;
        }
    }
}
