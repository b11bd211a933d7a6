namespace com.tavo.Utils;

/// <summary>Admits a class to <see cref="Singleton{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAttribute : Attribute
{
    /// <summary>False for a class that must be placed in the scene.</summary>
    public bool allowAutoInstantiation = true;
}
