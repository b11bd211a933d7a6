namespace QV.DataBinding;

/// <summary>Tells tools which properties a binding field accepts. The running game does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PropertyBindingAttribute(params Type[] types) : Attribute
{
    public readonly Type[] types = types;
    public bool includeDerivedProperties;
    public bool includeObservableProperties = true;
    public bool includeNonObservableProperties;
}
