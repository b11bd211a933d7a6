/*
 * Defines what the registry keeps for each property and the attributes that may mark state fields.
 * Registration turns the nearest DevicePref mark into a DevicePrefMode and stores the field's own
 * attributes, ranges among them, in the descriptor.
 */
namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The registry's entry for one property.</summary>
    public sealed class PropertyDescriptor(
        object containingObject, IQVProperty property, Attribute[] attributes, PropertyDescriptor.DevicePrefMode devicePrefMode)
    {
        public enum DevicePrefMode { VOLATILE, PERSISTENT, PERSISTENT_SECURE }

        /// <summary>
        /// The object whose field holds the property, which is a branch and not necessarily the
        /// root.
        /// </summary>
        public readonly object containingObject = containingObject;
        public readonly IQVProperty property = property;
        public readonly Attribute[] attributes = attributes;
        public readonly DevicePrefMode devicePrefMode = devicePrefMode;

        public Type propertyType => property.propertyType;
        /// <summary>
        /// Read at each call, so a computed property runs its function here.
        /// </summary>
        public object? propertyValue => property.value;
        public bool hasSetter => property.hasSetter;
        public bool isDerived => property.isDerived;
    }

    /// <summary>Sets how a field and everything below it is stored; the nearest mark wins.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class DevicePrefAttribute(bool store = true, bool secure = true) : Attribute
    {
        /// <summary>
        /// A bare mark means stored and secure; when store is false, secure has no effect.
        /// </summary>
        public readonly bool store = store;
        public readonly bool secure = secure;
    }

    /// <summary>The range that a bound slider shows. It clamps nothing.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class FloatRangeAttribute(float min = 0, float max = 1) : Attribute
    {
        public readonly float min = min;
        public readonly float max = max;
    }

    /// <summary>
    /// Only carries the two bounds for whoever reads the attributes, 0 to 10 unless given.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class IntRangeAttribute(int min = 0, int max = 10) : Attribute
    {
        public readonly int min = min;
        public readonly int max = max;
    }
}
