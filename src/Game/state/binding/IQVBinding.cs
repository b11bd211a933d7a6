namespace QV.DataBinding;

/// <summary>
/// A component that refers to the state tree. A broken reference binds nothing, silently; this is how to find one.
/// </summary>
public interface IQVBinding
{
    /// <summary>Why the component would do nothing, or null when it is sound.</summary>
    string? BindingProblem { get; }

    /// <summary>Describes every broken binding on and below an object, inactive ones included.</summary>
    static IEnumerable<string> FindProblems(SceneObject root) =>
        from binding in root.GetAllInChildren<IQVBinding>(includeInactive: true)
        where binding.BindingProblem != null
        select $"{binding.GetType().Name} on {((SceneBehaviour)binding).Name}: {binding.BindingProblem}";
}
