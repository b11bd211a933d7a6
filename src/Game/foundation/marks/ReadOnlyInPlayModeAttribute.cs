namespace com.tavo.Utils;

/// <summary>Marks a field that the scene sets and that must not change afterwards.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyInPlayModeAttribute : Attribute;
