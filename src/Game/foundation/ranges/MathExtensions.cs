/*
 * Offers six comparisons under the same names for plain numbers and for float, double and int
 * vectors of two to four components. Numbers use the operators directly, while vectors hand EQ, LT
 * and LE to Components and derive the other three: NE negates EQ, and GT and GE swap the operands
 * of LT and LE. Vectors are therefore only partly ordered, and a false LT does not mean that GE is
 * true.
 */
namespace com.tavo.Mathematics;

/// <summary>Exact comparisons. Of vectors they must hold in every component, except NE, which is the negation of EQ.</summary>
public static class MathExtensions
{
    /// <summary>
    /// INumber admits int, float and double alike. With a NaN on either side all of these are false
    /// except NE.
    /// </summary>
    extension<T>(T self) where T : INumber<T>
    {
        public bool EQ(T value) => self == value;
        public bool NE(T value) => self != value;
        public bool LT(T value) => self < value;
        public bool LE(T value) => self <= value;
        public bool GT(T value) => self > value;
        public bool GE(T value) => self >= value;
    }

    /// <summary>
    /// (1, 5) against (2, 3) is neither LT nor GE, since the two components disagree.
    /// </summary>
    extension(Vector2 self)
    {
        public bool EQ(Vector2 value) => Components<Vector2, float>.AllEqual(self, value);
        // Negated as a whole, because one differing component is enough: (1, 2) is NE to (1, 3).
        public bool NE(Vector2 value) => !self.EQ(value);
        public bool LT(Vector2 value) => Components<Vector2, float>.AllLess(self, value);
        public bool LE(Vector2 value) => Components<Vector2, float>.AllAtMost(self, value);
        // This is not the negation of LE, which would already hold when a single component is
        // greater.
        public bool GT(Vector2 value) => value.LT(self);
        public bool GE(Vector2 value) => value.LE(self);
    }

    extension(Vector3 self)
    {
        public bool EQ(Vector3 value) => Components<Vector3, float>.AllEqual(self, value);
        public bool NE(Vector3 value) => !self.EQ(value);
        public bool LT(Vector3 value) => Components<Vector3, float>.AllLess(self, value);
        // Can hold where neither LT nor EQ does: (1, 2, 3) is LE to (1, 2, 4), equal in two
        // components and less in one.
        public bool LE(Vector3 value) => Components<Vector3, float>.AllAtMost(self, value);
        public bool GT(Vector3 value) => value.LT(self);
        public bool GE(Vector3 value) => value.LE(self);
    }

    extension(Vector4 self)
    {
        public bool EQ(Vector4 value) => Components<Vector4, float>.AllEqual(self, value);
        // A NaN in any component makes EQ false and so NE true, even of a vector with itself.
        public bool NE(Vector4 value) => !self.EQ(value);
        public bool LT(Vector4 value) => Components<Vector4, float>.AllLess(self, value);
        public bool LE(Vector4 value) => Components<Vector4, float>.AllAtMost(self, value);
        public bool GT(Vector4 value) => value.LT(self);
        public bool GE(Vector4 value) => value.LE(self);
    }

    /// <summary>
    /// The scalar argument has to be double here. With float, Components would read each double as
    /// two unrelated numbers.
    /// </summary>
    extension(double2 self)
    {
        // There is no tolerance: a component computed as 0.1 + 0.2 does not equal 0.3.
        public bool EQ(double2 value) => Components<double2, double>.AllEqual(self, value);
        public bool NE(double2 value) => !self.EQ(value);
        public bool LT(double2 value) => Components<double2, double>.AllLess(self, value);
        public bool LE(double2 value) => Components<double2, double>.AllAtMost(self, value);
        public bool GT(double2 value) => value.LT(self);
        public bool GE(double2 value) => value.LE(self);
    }

    extension(double3 self)
    {
        public bool EQ(double3 value) => Components<double3, double>.AllEqual(self, value);
        public bool NE(double3 value) => !self.EQ(value);
        public bool LT(double3 value) => Components<double3, double>.AllLess(self, value);
        public bool LE(double3 value) => Components<double3, double>.AllAtMost(self, value);
        public bool GT(double3 value) => value.LT(self);
        public bool GE(double3 value) => value.LE(self);
    }

    extension(double4 self)
    {
        public bool EQ(double4 value) => Components<double4, double>.AllEqual(self, value);
        public bool NE(double4 value) => !self.EQ(value);
        public bool LT(double4 value) => Components<double4, double>.AllLess(self, value);
        public bool LE(double4 value) => Components<double4, double>.AllAtMost(self, value);
        public bool GT(double4 value) => value.LT(self);
        public bool GE(double4 value) => value.LE(self);
    }

    /// <summary>
    /// Integers have no NaN, so NE is true here only for a real difference, and a vector is EQ to
    /// itself.
    /// </summary>
    extension(int2 self)
    {
        public bool EQ(int2 value) => Components<int2, int>.AllEqual(self, value);
        public bool NE(int2 value) => !self.EQ(value);
        public bool LT(int2 value) => Components<int2, int>.AllLess(self, value);
        public bool LE(int2 value) => Components<int2, int>.AllAtMost(self, value);
        public bool GT(int2 value) => value.LT(self);
        public bool GE(int2 value) => value.LE(self);
    }

    extension(int3 self)
    {
        public bool EQ(int3 value) => Components<int3, int>.AllEqual(self, value);
        public bool NE(int3 value) => !self.EQ(value);
        // One tie is enough to fail: (1, 2, 3) is LT to (2, 3, 4) but not to (2, 3, 3).
        public bool LT(int3 value) => Components<int3, int>.AllLess(self, value);
        public bool LE(int3 value) => Components<int3, int>.AllAtMost(self, value);
        public bool GT(int3 value) => value.LT(self);
        public bool GE(int3 value) => value.LE(self);
    }

    /// <summary>
    /// Two of these vectors that are both LE and GE to each other are also EQ.
    /// </summary>
    extension(int4 self)
    {
        public bool EQ(int4 value) => Components<int4, int>.AllEqual(self, value);
        public bool NE(int4 value) => !self.EQ(value);
        public bool LT(int4 value) => Components<int4, int>.AllLess(self, value);
        public bool LE(int4 value) => Components<int4, int>.AllAtMost(self, value);
        public bool GT(int4 value) => value.LT(self);
        public bool GE(int4 value) => value.LE(self);
    }
}
