/*
 * Provides vectors and square matrices of five and six floats for the thruster equations. The
 * numbers are plain fields, and Values shows them as one span, so that SquareMatrix can work on
 * any size without the structs copying to arrays. Operators and inverses return new values and
 * leave their operands as they were.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace QV.Physics;

public sealed partial class RCS
{
    public struct float5(float v0, float v1, float v2, float v3, float v4)
    {
        /// <summary>
        /// Values relies on these fields lying one after another in this order. Adding, removing or
        /// reordering one means changing the length and the constructor too.
        /// </summary>
        public float v0 = v0, v1 = v1, v2 = v2, v3 = v3, v4 = v4;

        /// <summary>
        /// The span points into this very struct: writing to it changes the fields, and it must not
        /// outlive the variable. UnscopedRef is what lets a struct hand out such a reference to
        /// itself.
        /// </summary>
        [UnscopedRef]
        public Span<float> Values => MemoryMarshal.CreateSpan(ref v0, 5);

        public static float5 operator +(float5 a, float5 b) =>
            new(a.v0 + b.v0, a.v1 + b.v1, a.v2 + b.v2, a.v3 + b.v3, a.v4 + b.v4);

        public static float5 operator -(float5 a, float5 b) =>
            new(a.v0 - b.v0, a.v1 - b.v1, a.v2 - b.v2, a.v3 - b.v3, a.v4 - b.v4);

        public override readonly string ToString() => $"float5({v0}, {v1}, {v2}, {v3}, {v4})";
    }

    public struct float5x5
    {
        /// <summary>
        /// Declared row by row, mRC being row R and column C, so that Values[5 * R + C] is mRC: m23
        /// is at 13.
        /// </summary>
        public float m00, m01, m02, m03, m04;
        public float m10, m11, m12, m13, m14;
        public float m20, m21, m22, m23, m24;
        public float m30, m31, m32, m33, m34;
        public float m40, m41, m42, m43, m44;

        [UnscopedRef]
        public Span<float> Values => MemoryMarshal.CreateSpan(ref m00, 5 * 5);

        public float5x5 transposed => Mapped(SquareMatrix.Transpose);

        public float5x5 inverted => Mapped(SquareMatrix.Invert);

        /// <summary>
        /// A row times a matrix equals the transposed matrix times the same numbers as a column, so
        /// one multiplication routine serves both orders.
        /// </summary>
        public static float5 operator *(float5 row, float5x5 matrix) => matrix.transposed * row;

        public static float5 operator *(float5x5 matrix, float5 column)
        {
            float5 product = default;
            // The product is written straight into the local struct through its span.
            SquareMatrix.MultiplyColumn(matrix.Values, column.Values, product.Values);
            return product;
        }

        /// <summary>
        /// Runs a span routine from this matrix into a fresh one, so that the routine never
        /// overwrites numbers it has yet to read.
        /// </summary>
        float5x5 Mapped(Action<ReadOnlySpan<float>, int, Span<float>> map)
        {
            float5x5 result = default;
            map(Values, 5, result.Values);
            return result;
        }
    }

    public struct float6(float v0, float v1, float v2, float v3, float v4, float v5)
    {
        public float v0 = v0, v1 = v1, v2 = v2, v3 = v3, v4 = v4, v5 = v5;

        [UnscopedRef]
        public Span<float> Values => MemoryMarshal.CreateSpan(ref v0, 6);

        public static float6 operator +(float6 a, float6 b) =>
            new(a.v0 + b.v0, a.v1 + b.v1, a.v2 + b.v2, a.v3 + b.v3, a.v4 + b.v4, a.v5 + b.v5);

        public static float6 operator -(float6 a, float6 b) =>
            new(a.v0 - b.v0, a.v1 - b.v1, a.v2 - b.v2, a.v3 - b.v3, a.v4 - b.v4, a.v5 - b.v5);

        public override readonly string ToString() => $"float6({v0}, {v1}, {v2}, {v3}, {v4}, {v5})";
    }

    public struct float6x6
    {
        /// <summary>
        /// Row by row as in float5x5, but with six to a row: m23 is at 6 * 2 + 3 = 15.
        /// </summary>
        public float m00, m01, m02, m03, m04, m05;
        public float m10, m11, m12, m13, m14, m15;
        public float m20, m21, m22, m23, m24, m25;
        public float m30, m31, m32, m33, m34, m35;
        public float m40, m41, m42, m43, m44, m45;
        public float m50, m51, m52, m53, m54, m55;

        [UnscopedRef]
        public Span<float> Values => MemoryMarshal.CreateSpan(ref m00, 6 * 6);

        public float6x6 transposed => Mapped(SquareMatrix.Transpose);

        public float6x6 inverted => Mapped(SquareMatrix.Invert);

        public static float6 operator *(float6 row, float6x6 matrix) => matrix.transposed * row;

        public static float6 operator *(float6x6 matrix, float6 column)
        {
            float6 product = default;
            SquareMatrix.MultiplyColumn(matrix.Values, column.Values, product.Values);
            return product;
        }

        float6x6 Mapped(Action<ReadOnlySpan<float>, int, Span<float>> map)
        {
            float6x6 result = default;
            map(Values, 6, result.Values);
            return result;
        }
    }
}
