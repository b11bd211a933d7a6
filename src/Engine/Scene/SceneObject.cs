namespace Velmora.Engine;

/// <summary>A node of the scene: a name, a pose, children, and the components that give it behaviour.</summary>
public sealed class SceneObject
{
    readonly List<SceneBehaviour> components = [];
    bool active = true;

    /// <summary>A new last root, or last child of <paramref name="parent"/>, on whose layer it then starts.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        Transform = new(this);
        Transform.Attach(parent?.Transform);
        IsActiveInScene = parent?.IsActiveInScene ?? true;
    }

    /// <summary>The prototype of a template, which stands in no scene.</summary>
    internal SceneObject(Template template)
    {
        Name = template.Name;
        Template = template;
        Transform = new(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit by which cameras and rays select this object.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent => Transform.Parent?.Owner;
    public IReadOnlyList<SceneBehaviour> Components => components;

    /// <summary>The template of which this is the prototype's root, if it is one.</summary>
    public Template? Template { get; }

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>On a root: the object stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The object's own flag. Components are created, enabled and disabled inside the call that sets it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether this object and all above it are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public SceneObject Child(string name) => new(name, this);

    public SceneObject Child(string name, Vector3 position) => Child(name, position, Quaternion.Identity);

    public SceneObject Child(string name, Vector3 position, Quaternion rotation) =>
        new(name, this) { Transform = { LocalPosition = position, LocalRotation = rotation } };

    public T Add<T>() where T : SceneBehaviour, new() => Add(new T());

    /// <summary>Attaches a component whose fields are set. On an active object of a running scene it is created at once.</summary>
    public T Add<T>(T component) where T : SceneBehaviour
    {
        component.AttachTo(this);
        components.Add(component);
        if (!Scene.IsAssembling) component.Synchronise();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (SceneBehaviour component in components)
        {
            if (component is T found) return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Get"/>, for a component that must be there.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, active or not, and then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> finds to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (SceneBehaviour component in components)
        {
            if (component is T match) found.Add(match);
        }
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (includeInactive || child.active) child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then upward, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This object and all below it, active or not, depth first.</summary>
    public IEnumerable<SceneObject> Subtree() => Transform.Children.SelectMany(child => child.Owner.Subtree()).Prepend(this);

    /// <summary>Destroys the object, with all below it, at the end of the frame.</summary>
    public void Destroy() => Lifecycle.AtEndOfFrame(DestroyNow);

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        List<SceneBehaviour> doomed = GetAllInChildren<SceneBehaviour>(includeInactive: true);
        MarkActivity(false);
        foreach (SceneBehaviour component in doomed) component.Retire();
        foreach (SceneBehaviour component in doomed) component.DestroyNow();
        foreach (SceneObject gone in Subtree()) gone.IsAlive = gone.IsActiveInScene = false;
        Transform.Detach();
    }

    internal void Remove(SceneBehaviour component) => components.Remove(component);

    internal void RefreshActivity()
    {
        bool inScene = active && IsAlive && Template is null && (Parent?.IsActiveInScene ?? true);
        if (inScene == IsActiveInScene) return;
        MarkActivity(inScene);
        if (!inScene) Routine.StopInactive();
        if (!Scene.IsAssembling) Lifecycle.Synchronise(GetAllInChildren<SceneBehaviour>());
    }

    void MarkActivity(bool inScene)
    {
        IsActiveInScene = inScene;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (child.active) child.MarkActivity(inScene);
        }
    }
}
