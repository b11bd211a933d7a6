/*
 * Holds four floats and does its arithmetic by viewing them as a Vector4, so the operators treat
 * alpha like the other channels and clamp nothing. They all rest on the two conversions at the
 * end, which copy bits and depend on the field layout.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Engine.Mathematics;

/// <summary>A colour with straight alpha; 1 is full, and light may be brighter.</summary>
public record struct Color
{
    /// <summary>
    /// R, G, B, A land on X, Y, Z, W in this order. BitCast throws when the sizes differ, so a
    /// fifth field would break the arithmetic.
    /// </summary>
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1) => (R, G, B, A) = (r, g, b, a);

    public Color(Vector3 rgb, float a = 1) : this(rgb.X, rgb.Y, rgb.Z, a) { }

    public static Color Clear => default;
    public static Color Black => new(0, 0, 0);
    public static Color White => new(1, 1, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>With <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => a + (b - a) * Scalar.Clamp01(t);

    public static Color operator +(Color a, Color b) => (Color)((Vector4)a + (Vector4)b);
    /// <summary>
    /// Alpha is subtracted too: White - Black is (1, 1, 1, 0).
    /// </summary>
    public static Color operator -(Color a, Color b) => (Color)((Vector4)a - (Vector4)b);
    public static Color operator *(Color a, Color b) => (Color)((Vector4)a * (Vector4)b);
    public static Color operator *(Color a, float s) => (Color)((Vector4)a * s);
    public static Color operator *(float s, Color a) => a * s;

    public static implicit operator Vector4(Color c) => Unsafe.BitCast<Color, Vector4>(c);
    public static explicit operator Color(Vector4 v) => Unsafe.BitCast<Vector4, Color>(v);
}
