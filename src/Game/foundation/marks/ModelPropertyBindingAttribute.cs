/// <summary>Marks a text field that holds the path of a property of the state tree.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModelPropertyBindingAttribute : Attribute;
