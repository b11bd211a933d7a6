/*
 * Holds the affine arithmetic behind the placing of turned symbols. Rows 0 and 1 are the images of
 * the x and y axes and row 2 is the translation; Turn applies the first two alone, and the
 * operators bring in the third. Values are immutable: the Set methods and TranslatedBy return a
 * new transform, so the caller must keep the result. The Set methods replace the old translation
 * or rotation, whereas TranslatedBy adds to the translation.
 */
namespace TAVO;

/// <summary>The head-up display's affine transform. A point maps to x times row 0 plus y times row 1 plus row 2.</summary>
public readonly struct float2x3(float m00, float m01, float m10, float m11, float m20, float m21)
{
    /// <summary>
    /// Start from this rather than default, whose zeros collapse each point onto the origin and
    /// have no inverse.
    /// </summary>
    public static readonly float2x3 identity = new(1, 0, 0, 1, 0, 0);

    public readonly float m00 = m00, m01 = m01;
    public readonly float m10 = m10, m11 = m11;
    public readonly float m20 = m20, m21 = m21;

    public float2x3(Vector2 row0, Vector2 row1, Vector2 row2) : this(row0.X, row0.Y, row1.X, row1.Y, row2.X, row2.Y)
    {
    }

    public float determinant => m00 * m11 - m10 * m01;

    public float2x3 inverse
    {
        get
        {
            if (determinant == 0)
                throw new SystemException("Matrix is non invertible");
            float k = 1 / determinant;
            // The last two terms undo the translation: an unturned shift by (3, 4) inverts to a
            // shift by (-3, -4).
            return new(m11 * k, -m01 * k, -m10 * k, m00 * k, k * (m10 * m21 - m11 * m20), k * (m01 * m20 - m00 * m21));
        }
    }

    Vector2 Row0 => new(m00, m01);

    Vector2 Row1 => new(m10, m11);

    Vector2 Row2 => new(m20, m21);

    public static Vector2 operator *(float2x3 matrixLeft, Vector2 vectorRight) => matrixLeft.Row2 + matrixLeft.Turn(vectorRight);

    /// <summary>The right transform is applied first.</summary>
    public static float2x3 operator *(float2x3 matrixLeft, float2x3 matrixRight) =>
        new(matrixLeft.Turn(matrixRight.Row0), matrixLeft.Turn(matrixRight.Row1), matrixLeft * matrixRight.Row2);

    /// <summary>Turns points clockwise, y being up.</summary>
    public static float2x3 MakeRotation(float radians) => MakeRotationAndTranslation(radians, 0, 0);

    public static float2x3 MakeRotationAndTranslation(float radians, float tx, float ty)
    {
        var (sin, cos) = MathF.SinCos(radians);
        // At 90° this sends (1, 0) to (0, -1) and (0, 1) to (1, 0).
        return new(cos, -sin, sin, cos, tx, ty);
    }

    public static float2x3 MakeRotationAndTranslation(float radians, Vector2 translation) =>
        MakeRotationAndTranslation(radians, translation.X, translation.Y);

    public static float2x3 MakeTranslation(float tx, float ty) => identity.SetTranslation(tx, ty);

    public static float2x3 MakeTranslation(Vector2 translation) => identity.SetTranslation(translation);

    /// <summary>
    /// Replaces both axis rows, so a scale they held is lost; the translation stays.
    /// </summary>
    public float2x3 SetRotation(float radians) => MakeRotationAndTranslation(radians, Row2);

    public float2x3 SetTranslation(float tx, float ty) => new(m00, m01, m10, m11, tx, ty);

    public float2x3 SetTranslation(Vector2 translation) => new(Row0, Row1, translation);

    /// <summary>Sets the translation along the transform's own axes, plus an unturned vertical offset.</summary>
    public float2x3 SetRotatedTranslation(float tx, float ty, float oy) => SetTranslation(Turn(new(tx, ty)) + new Vector2(0, oy));

    public float2x3 SetRotatedTranslation(Vector2 translation) => SetTranslation(Turn(translation));

    /// <summary>Moves along the transform's own axes.</summary>
    public float2x3 TranslatedBy(float tx, float ty) => TranslatedBy(new Vector2(tx, ty));

    /// <summary>
    /// Applying the transform to the shift turns it and adds the present translation: at (5, 0),
    /// turned 90°, a shift of (2, 0) leads to (5, -2).
    /// </summary>
    public float2x3 TranslatedBy(Vector2 translation) => SetTranslation(this * translation);

    public override string ToString() => $"({m00}, {m01}, {m10}, {m11}, {m20}, {m21}, )";

    Vector2 Turn(Vector2 v) => Row0 * v.X + Row1 * v.Y;
}
