using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace com.tavo.Utils;

/// <summary>The one instance of a class marked with <see cref="SingletonAttribute"/>, for as long as the host runs.</summary>
public static class Singleton<T> where T : class
{
    static T? mSharedInstance;

    static Singleton() => Application.Stopped += () => mSharedInstance = null;

    /// <summary>
    /// Found in the scene or created on first use. Null, with a warning, only for a class that must be placed and was not.
    /// </summary>
    [AllowNull]
    public static T INSTANCE
    {
        get => (mSharedInstance ??= FindOrCreate())!;
        set
        {
            RequireAttribute();
            if (mSharedInstance is not null && value is not null)
                throw new InvalidOperationException($"Only one singleton instance for type {typeof(T).Name} allowed");
            mSharedInstance = value;
        }
    }

    public static bool hasInstance => mSharedInstance is not null;

    static SingletonAttribute RequireAttribute() => typeof(T).GetCustomAttribute<SingletonAttribute>() ?? throw new Exception(
        $"[Singleton] type {typeof(T).Name} is not a Singleton (add the Singleton arrtibute to your class definition)");

    static T? FindOrCreate()
    {
        SingletonAttribute attribute = RequireAttribute();
        if (FindPlaced() is { } placed)
            return placed;
        if (attribute.allowAutoInstantiation)
            return Create();

        Log.Warning($"[Singleton] not allowed to instanciate {typeof(T).Name}"
            + ", you need to manually add an instance of this class to your scene");
        return null;
    }

    static T? FindPlaced()
    {
        List<T> found = [];
        foreach (SceneObject root in Scene.Roots.Where(root => !root.SurvivesSceneLoads))
            root.CollectInChildren(found, includeInactive: true);
        return found.Count > 1
            ? throw new InvalidOperationException($"Multiple singleton objects of type {typeof(T).FullName} found!")
            : found.FirstOrDefault();
    }

    static T Create()
    {
        var instance = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        if (instance is DataAsset asset)
            DataAsset.Load(asset);
        else if (instance is SceneBehaviour component)
            Singleton.singletonContainer.Add(component);
        return instance;
    }
}

static class Singleton
{
    const string kContainerName = "Singletons";

    static SceneObject? mSingletonContainer;

    /// <summary>The object that carries the components which <see cref="Singleton{T}"/> creates.</summary>
    public static SceneObject singletonContainer => mSingletonContainer is { IsAlive: true }
        ? mSingletonContainer
        : mSingletonContainer = Scene.FindByName(kContainerName) ?? new SceneObject(kContainerName) { SurvivesSceneLoads = true };
}
