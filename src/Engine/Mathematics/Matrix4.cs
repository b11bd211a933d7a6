namespace Velmora.Engine.Mathematics;

/// <summary>
/// A 4 x 4 matrix for column vectors: in <c>a * b</c>, b acts first. System.Numerics multiplies row vectors, so each of its
/// rows holds one of our columns. That is also OpenGL's memory order, and this is the only place that knows it.
/// </summary>
public record struct Matrix4
{
    Matrix4x4 columns;

    Matrix4(in Matrix4x4 columns) => this.columns = columns;

    public static Matrix4 Identity => new(Matrix4x4.Identity);

    public float this[int row, int column]
    {
        readonly get => columns[column, row];
        set => columns[column, row] = value;
    }

    public readonly Matrix4 Transposed => new(Matrix4x4.Transpose(columns));

    /// <summary>All zeros when there is no inverse.</summary>
    public readonly Matrix4 Inverted => Matrix4x4.Invert(columns, out var inverse) ? new(inverse) : default;

    public readonly float Determinant => columns.GetDeterminant();

    public readonly Vector3 Position => columns.Translation;

    public readonly Vector4 Column(int index) => columns[index];

    public readonly Vector4 Row(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public static Matrix4 FromColumns(Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3) => new(Matrix4x4.Create(c0, c1, c2, c3));

    public static Matrix4 FromRows(Vector4 r0, Vector4 r1, Vector4 r2, Vector4 r3) => FromColumns(r0, r1, r2, r3).Transposed;

    public static Matrix4 Translation(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset));

    public static Matrix4 Rotation(Quaternion rotation) => new(Matrix4x4.CreateFromQuaternion(rotation));

    public static Matrix4 Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale));

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        return FromColumns(turn.X * scale.X, turn.Y * scale.Y, turn.Z * scale.Z, new(position, 1));
    }

    /// <summary>Projects a view space that looks along -z to depth -1..1. The field of view is vertical, degrees.</summary>
    public static Matrix4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float top = near * MathF.Tan(fieldOfView * Scalar.DegToRad / 2);
        return Frustum(-top * aspect, top * aspect, -top, top, near, far);
    }

    /// <summary>A perspective projection given by the edges of its near plane.</summary>
    public static Matrix4 Frustum(float left, float right, float bottom, float top, float near, float far) => FromRows(
        new(2 * near / (right - left), 0, (right + left) / (right - left), 0),
        new(0, 2 * near / (top - bottom), (top + bottom) / (top - bottom), 0),
        new(0, 0, (far + near) / (near - far), 2 * far * near / (near - far)),
        new(0, 0, -1, 0));

    public static Matrix4 Orthographic(float left, float right, float bottom, float top, float near, float far) => FromRows(
        new(2 / (right - left), 0, 0, (right + left) / (left - right)),
        new(0, 2 / (top - bottom), 0, (top + bottom) / (bottom - top)),
        new(0, 0, 2 / (near - far), (far + near) / (near - far)),
        new(0, 0, 0, 1));

    /// <summary>Applies the affine part: no division by w.</summary>
    /// <summary>The inverse of <see cref="Pose"/>, for a matrix without shear.</summary>
    public readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) Decompose()
    {
        Matrix4x4.Decompose(columns, out var scale, out var rotation, out var position);
        return (position, rotation, scale);
    }

    public readonly Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, columns);

    /// <summary>Applies rotation and scale, but no translation.</summary>
    public readonly Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, columns);

    /// <summary>Applies the whole matrix and divides by w.</summary>
    public readonly Vector3 ProjectPoint(Vector3 point)
    {
        Vector4 projected = Vector4.Transform(point, columns);
        return projected.XYZ / projected.W;
    }

    public static Matrix4 operator *(in Matrix4 a, in Matrix4 b) => new(b.columns * a.columns);

    public static Vector4 operator *(in Matrix4 m, Vector4 v) => Vector4.Transform(v, m.columns);

    public override readonly string ToString() => $"{Row(0)} {Row(1)} {Row(2)} {Row(3)}";
}
