/*
 * Writes each value its property reports into the local position, rotation or scale of a
 * transform. The base class subscribes while the component is enabled and calls OnChange, which
 * chooses by the runtime type of the value and hands vectors and mapped numbers to Write. Values
 * of other types, null included, change nothing.
 */
namespace QV.DataBinding;

/// <summary>Drives a transform from a rotation, a vector, or a number along one axis.</summary>
public sealed class QVTransformBinding : QVScaledBinding
{
    public enum DoF { Position, Rotation, Scale }
    public enum Axis { X, Y, Z }

    /// <summary>The component's own transform when left empty.</summary>
    public Transform? targetTransform;
    public DoF degreeOfFreedom;
    public Axis axis;

    Transform Target => targetTransform ?? Transform;

    protected override void OnChange(object _sender, object? _value)
    {
        switch (_value)
        {
            // A rotation is written directly, whatever degreeOfFreedom says, and like a vector it
            // bypasses Map.
            case Quaternion rotation:
                Target.LocalRotation = rotation;
                break;
            case Vector3 vector:
                Write(vector);
                break;
            case float number:
                float c = Map(number);
                // The other two axes become 0 rather than keeping their values: with axis Y,
                // offset 1, scale 2 and no clamping, 3 gives (0, 7, 0).
                Write(new Vector3(axis == Axis.X ? c : 0, axis == Axis.Y ? c : 0, axis == Axis.Z ? c : 0));
                break;
        }
    }

    void Write(Vector3 vector)
    {
        switch (degreeOfFreedom)
        {
            case DoF.Position:
                Target.LocalPosition = vector;
                break;
            case DoF.Rotation:
                Target.LocalEulerAngles = vector;
                break;
            case DoF.Scale:
                Target.LocalScale = vector;
                break;
        }
    }
}
