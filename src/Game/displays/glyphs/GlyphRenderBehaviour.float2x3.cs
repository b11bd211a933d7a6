/*
 * Wraps the affine transform TAVO.float2x3 in a struct of the same name for the glyph displays.
 * Inside GlyphRenderBehaviour the plain name means the nested struct, so the alias Affine is
 * needed to reach the outer one. The arithmetic is delegated to it, and angles are converted from
 * degrees on the way in.
 */
using Affine = TAVO.float2x3;

namespace TAVO;

public abstract partial class GlyphRenderBehaviour
{
    /// <summary>
    /// The glyph displays' affine transform. Unlike the head-up display's, it takes degrees and moves in place.
    /// </summary>
    public struct float2x3
    {
        /// <summary>
        /// A default value does not go through this, so callers without a matrix pass Identity
        /// explicitly, as DrawChar does.
        /// </summary>
        public static readonly float2x3 Identity = new(Affine.identity);

        /// <summary>
        /// Not readonly, because TranslatedBy replaces it. As this is a struct, that call moves
        /// only the variable it is made on; other copies stay put.
        /// </summary>
        Affine matrix;

        public float2x3(float m00, float m01, float m10, float m11, float m20, float m21) =>
            matrix = new(m00, m01, m10, m11, m20, m21);

        public float2x3(Vector2 row0, Vector2 row1, Vector2 row2) => matrix = new(row0, row1, row2);

        float2x3(Affine affine) => matrix = affine;

        public readonly float determinant => matrix.determinant;

        public readonly float2x3 inverse => new(matrix.inverse);

        public static Vector2 operator *(float2x3 m, Vector2 point) => m.matrix * point;

        public static triangle operator *(float2x3 m, in triangle t) => m.matrix * t;

        public static quad operator *(float2x3 m, in quad q) => m.matrix * q;

        /// <summary>The right transform is applied first.</summary>
        public static float2x3 operator *(float2x3 matrixLeft, float2x3 matrixRight) =>
            new(matrixLeft.matrix * matrixRight.matrix);

        /// <summary>
        /// For offsets and directions: the translation is zeroed first. With a scale of 2 and a
        /// move of (5, 5), the vector (1, 0) gives (2, 0), where the * operator gives (7, 5).
        /// </summary>
        public static Vector2 RotateScale(float2x3 m, Vector2 vector) => m.matrix.SetTranslation(0, 0) * vector;

        /// <summary>Turns clockwise, then scales, then moves.</summary>
        public static float2x3 TRS(float tx, float ty, float degrees, float sx, float sy) =>
            Translation(tx, ty) * Scale(sx, sy) * Rotation(degrees);

        /// <summary>
        /// The translation is not scaled: a move of (10, 0) with no turn and a scale of 2 takes (1,
        /// 0) to (12, 0).
        /// </summary>
        public static float2x3 TRS(Vector2 translation, float degrees, Vector2 scale) =>
            TRS(translation.X, translation.Y, degrees, scale.X, scale.Y);

        public static float2x3 Rotation(float degrees) => new(Affine.MakeRotation(degrees * Scalar.DegToRad));

        public static float2x3 Translation(float tx, float ty) => new(Affine.MakeTranslation(tx, ty));

        public static float2x3 Translation(Vector2 translation) => new(Affine.MakeTranslation(translation));

        public static float2x3 Scale(float sx, float sy) => new(sx, 0, 0, sy, 0, 0);

        public static float2x3 Scale(float s) => Scale(s, s);

        public static float2x3 Scale(Vector2 scale) => Scale(scale.X, scale.Y);

        /// <summary>Moves this transform along its own axes.</summary>
        public void TranslatedBy(float tx, float ty) => matrix = matrix.TranslatedBy(tx, ty);

        public override readonly string ToString() => matrix.ToString();
    }
}
