namespace QV.DataBinding;

/// <summary>A binding that maps a number linearly, and optionally clamps it, before using it.</summary>
public abstract class QVScaledBinding : QVListeningBinding
{
    public QVPropertyBinding propertyBinding = new();
    public float offset;
    public float scale = 1;
    public bool clamp;
    public float min;
    public float max = 1;

    protected override QVPropertyBinding Source => propertyBinding;

    protected float Map(float value)
    {
        float mapped = offset + scale * value;
        return !clamp ? mapped : mapped < min ? min : mapped > max ? max : mapped;
    }
}
