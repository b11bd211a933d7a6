/*
 * Maps values by a scale and an offset, component by component, and back; InvTransform subtracts
 * and divides directly, so undoing one value needs no Inverse.
 */
namespace com.tavo.Mathematics;

/// <summary>The map v → scale × v + offset, component by component. RangeNames.cs names its members.</summary>
public readonly struct OffsetScale<T, TScalar>(T offset, T scale)
    where T : unmanaged where TScalar : unmanaged, IFloatingPointIeee754<TScalar>
{
    public readonly T offset = offset;
    public readonly T scale = scale;

    public OffsetScale<T, TScalar> Inverse
    {
        get
        {
            T inverseScale = Components<T, TScalar>.Map(scale, static s => TScalar.One / s);
            // Solving w = s × v + o for v gives v = w / s − o / s, so scale 2 and offset 6 invert
            // to 0.5 and −3.
            return new(Components<T, TScalar>.Zip(inverseScale, offset, static (s, o) => s * -o), inverseScale);
        }
    }

    public T Transform(T v) => Components<T, TScalar>.Add(Components<T, TScalar>.Multiply(scale, v), offset);

    public T InvTransform(T v) =>
        Components<T, TScalar>.Zip(Components<T, TScalar>.Subtract(v, offset), scale, static (x, s) => x / s);

    public override string ToString() =>
        $"(offset={Components<T, TScalar>.Format(offset)} scale={Components<T, TScalar>.Format(scale)})";
}
