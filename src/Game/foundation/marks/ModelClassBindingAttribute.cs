/// <summary>Marks a text field that holds the path of a branch of the state tree.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModelClassBindingAttribute : Attribute;
