namespace Velmora.Engine;

/// <summary>A recipe for a tree of objects. <paramref name="build"/> fills the root it is given, once for every copy.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    SceneObject? prototype;

    public string Name { get; } = name;

    /// <summary>A copy that never comes alive. Its components can be read, called, and passed to <see cref="Instantiate{T}"/>.</summary>
    public SceneObject Prototype
    {
        get
        {
            // Known before it is filled, so that templates can refer to each other in a ring.
            if (prototype is null) Fill(prototype = new(this));
            return prototype;
        }
    }

    /// <summary>A new, independent tree. Its components are created once all of it is built.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject root = new(Name, parent);
        Fill(root);
        return root;
    }

    /// <summary>Instantiates the template on whose prototype's root the component lies, and gives its counterpart.</summary>
    public static T Instantiate<T>(T prototypeComponent, SceneObject? parent = null) where T : SceneBehaviour
    {
        Template template = prototypeComponent.Owner.Template
            ?? throw new ArgumentException($"{prototypeComponent} is not on the root of a template");
        return template.Instantiate(parent).Require<T>();
    }

    void Fill(SceneObject root) => Scene.Assemble(root, build);
}
