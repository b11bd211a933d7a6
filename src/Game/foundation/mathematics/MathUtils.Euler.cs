/*
 * Turns a quaternion into three Euler angles by building the rotation matrix and picking from it,
 * for the wanted order, the five entries from which one of two helpers reads the angles.
 * ThreeAxisRot serves orders of three different axes, TwoAxisRot those whose first and last axis
 * are the same. The quaternion should have unit length: a scale cancels in Atan2 but not in Asin
 * or Acos.
 */
namespace com.tavo.Utils;

public static partial class MathUtils
{
    public enum ERotationOrder { ZYX, ZYZ, ZXY, ZXZ, YXZ, YXY, YZX, YZY, XYZ, XYX, XZY, XZX }

    /// <summary>
    /// Radians. An order of three different axes gives its last letter's angle first, the others their first letter's.
    /// </summary>
    public static Vector3 QuaternionToEuler(Quaternion quat, ERotationOrder rotSeq)
    {
        float x = quat.X, y = quat.Y, z = quat.Z, w = quat.W;
        float ww = w * w, xx = x * x, yy = y * y, zz = z * z;

        // The rotation matrix, by row and column.
        float m00 = ww + xx - yy - zz, m01 = 2 * (x * y - w * z), m02 = 2 * (x * z + w * y);
        float m10 = 2 * (x * y + w * z), m11 = ww - xx + yy - zz, m12 = 2 * (y * z - w * x);
        float m20 = 2 * (x * z - w * y), m21 = 2 * (y * z + w * x), m22 = ww - xx - yy + zz;

        // A quarter turn about z, with z = w = 0.7071, has m10 = 1 and m00 = 0, so ZYX gives (0,
        // 0, π/2).
        return rotSeq switch
        {
            ERotationOrder.ZYX => ThreeAxisRot(m10, m00, -m20, m21, m22),
            ERotationOrder.ZXY => ThreeAxisRot(-m01, m11, m21, -m20, m22),
            ERotationOrder.YXZ => ThreeAxisRot(m02, m22, -m12, m10, m11),
            ERotationOrder.YZX => ThreeAxisRot(-m20, m00, m10, -m12, m11),
            ERotationOrder.XYZ => ThreeAxisRot(-m12, m22, m02, -m01, m00),
            ERotationOrder.XZY => ThreeAxisRot(m21, m11, -m01, m02, m00),
            ERotationOrder.ZYZ => TwoAxisRot(m12, m02, m22, m21, -m20),
            ERotationOrder.ZXZ => TwoAxisRot(m02, -m12, m22, m20, m21),
            ERotationOrder.YXY => TwoAxisRot(m01, m21, m11, m10, -m12),
            ERotationOrder.YZY => TwoAxisRot(m21, -m01, m11, m12, m10),
            ERotationOrder.XYX => TwoAxisRot(m10, -m20, m00, m01, m02),
            ERotationOrder.XZX => TwoAxisRot(m20, m10, m00, m02, -m01),
            _ => throw new ArgumentException(),
        };
    }

    static Vector3 ThreeAxisRot(double r11, double r12, double r21, double r31, double r32) =>
        new((float)Math.Atan2(r31, r32), (float)Math.Asin(r21), (float)Math.Atan2(r11, r12));

    /// <summary>
    /// The middle angle lies in [0, π] here, against [-π/2, π/2] from the Asin of ThreeAxisRot.
    /// </summary>
    static Vector3 TwoAxisRot(double r11, double r12, double r21, double r31, double r32) =>
        new((float)Math.Atan2(r11, r12), (float)Math.Acos(r21), (float)Math.Atan2(r31, r32));
}
