/*
 * Turns the sun's place on the screen into the parts of the flare: a rainbow, a spark, three kinds
 * of ghosts and a glow. RenderLensflare passes one SunInView to each of them; they work out place,
 * size, tint and alpha from it, write to their element's property block and end in Draw, which
 * queues the mesh. Ghosts are placed along the line from the lens's axis to the sun, and their t
 * sets both that place and the phase behind hue and size.
 */
namespace QV.Rendering;

// The numbers in these formulas are the flare's look; none has a meaning of its own. A ghost's `t` runs from 0 to 1.
public sealed partial class QVLensflare
{
    /// <summary>Of each kind.</summary>
    const int kGhosts = 12;

    /// <summary>
    /// Three cosines a third of a turn apart, moved from -1..1 to 0..1: phase 0 gives (1, 0.25,
    /// 0.25).
    /// </summary>
    static Vector3 Hue(float phase) =>
        (Vector3.One + Vector3.Cos(new Vector3(phase) + new Vector3(0, MathF.Tau / 3, 2 * MathF.Tau / 3))) / 2;

    static Vector3 PaleHue(float phase) => (Vector3.One + Hue(phase)) / 2;

    static float SizeVariety(float phase) => 1 + 0.5f * MathF.Cos(7.3f * phase);

    /// <summary>
    /// Falls from 0.625 at the sun to 0.125 at a squared distance of 16, where the power is 8.
    /// </summary>
    static float Shrinkage(float fromSunSquared) => 0.125f + 0.0625f * (8 - MathF.Pow(fromSunSquared, 0.75f));

    void DrawRainbow(in SunInView view)
    {
        float size = 0.3f * view.OffAxisSquared + 0.6f;
        // Reaches 0 once the sun is one half height off the axis, and both alphas go with it.
        float centred = MathF.Max(1 - view.OffAxisSquared, 0);
        mRainbow.Set(mUniforms._InnerCenter, view.Sun);
        mRainbow.Set(mUniforms._OuterCenter, view.OnAxis(0.33f));
        mRainbow.Set(mUniforms._Dimension, view.Round(0.25f * size));
        mRainbow.Block.SetFloat(mUniforms._InnerScale, 0.25f / size);
        // While centred is 1 - OffAxisSquared, the bracket is never negative. It is 0 at an
        // OffAxisSquared of 0.5, just where the outer alpha peaks at 0.875.
        mRainbow.Block.SetFloat(mUniforms._InnerAlpha, 1.75f * centred * (1 - 4 * centred * view.OffAxisSquared));
        mRainbow.Block.SetFloat(mUniforms._OuterAlpha, 3.5f * centred * view.OffAxisSquared);
        Draw(mRainbow, rainbowMesh, Vector3.One, 1);
    }

    void DrawSpark(in SunInView view)
    {
        mSpark.Set(mUniforms._Center, view.Sun);
        mSpark.Set(mUniforms._Scale, view.Round(1));
        mSpark.Block.SetVector(mUniforms._RotationMatrix, view.Rotation);
        Draw(mSpark, sparkMesh, Vector3.One, 0.5f * view.Width);
    }

    void DrawAperture(in SunInView view, float t)
    {
        float phase = MathF.Tau * t;
        // The places run from 2 to -2 before Ghost shifts them: 1 is the sun, 0 the axis, and
        // below 0 is the far side of it.
        var centre = view.Ghost(2 - 4 * t, phase, power: 2);
        float spread = 0.75f * Vector2.DistanceSquared(view.Sun, centre);
        float size = 0.09375f * SizeVariety(phase) * view.Width * (0.125f + 0.25f * MathF.Pow(spread, 0.75f));
        mAperture.Set(mUniforms._Center, centre);
        mAperture.Set(mUniforms._Scale, view.Round(size));
        mAperture.Set(mUniforms._Offset, 0.25f * (view.Sun - centre));
        mAperture.Block.SetVector(mUniforms._RotationMatrix, view.Rotation);
        Draw(mAperture, apertureMesh, Hue(phase), 0.33f * view.Strength * MathF.Pow(8 * spread, 0.125f));
    }

    void DrawRing(in SunInView view, float t)
    {
        float phase = -MathF.Tau * t;
        var centre = view.Ghost(1.5f - 3 * t, phase, power: 1.5f);
        float fromSunSquared = Vector2.DistanceSquared(view.Sun, centre);
        float size = 0.75f * SizeVariety(phase) * Shrinkage(fromSunSquared);
        mRing.Set(mUniforms._Center, centre);
        mRing.Set(mUniforms._Dimension, view.Round(0.125f * size));
        // Bigger rings get a lower inner scale; the greatest size, 0.75 * 1.5 * 0.625 = 0.70,
        // leaves about 0.30.
        mRing.Block.SetFloat(mUniforms._InnerScale, 0.825f - 0.75f * size);
        Draw(mRing, ringMesh, PaleHue(phase), 0.2f * view.Strength * (MathF.Pow(3 * fromSunSquared, 0.25f) + 1));
    }

    void DrawSpeck(in SunInView view, float t)
    {
        float phase = 2.1f * MathF.PI * MathF.Pow(t, 1.5f);
        var centre = view.Ghost(1.55f - 3 * t, phase, power: 1.5f);
        float fromSunSquared = Vector2.DistanceSquared(view.Sun, centre);
        mSpeck.Set(mUniforms._Center, centre);
        mSpeck.Set(mUniforms._Dimension, view.Round(0.09375f * SizeVariety(phase) * Shrinkage(fromSunSquared)));
        Draw(mSpeck, speckMesh, PaleHue(phase), 0.5f * view.Strength * (MathF.Pow(fromSunSquared, 0.25f) + 0.2f));
    }

    /// <summary>Grows without bound toward the middle of the picture; the shader limits it.</summary>
    void DrawGlow(in SunInView view)
    {
        // Keeps a sun on the axis from dividing by zero; a 90 degree view then gives a size of 2 /
        // 0.001 = 2000.
        const float LeastOffAxis = 0.001f;
        float halfView = MathF.Tan(view.FieldOfView / 2 * Scalar.DegToRad);
        float size = 2 * view.Strength / (halfView * MathF.Max(MathF.Sqrt(view.OffAxisSquared), LeastOffAxis));
        mSpeck.Set(mUniforms._Center, view.Sun);
        mSpeck.Set(mUniforms._Dimension, view.Round(0.5f * size));
        Draw(mSpeck, speckMesh, Vector3.One, 0.2f * (size + 5 * size * size));
    }

    /// <param name="Sun">On the screen, which runs from -1 to 1 both ways.</param>
    /// <param name="Shift">Where the lens's axis meets the screen's middle row.</param>
    /// <param name="Aspect">Width over height.</param>
    /// <param name="FieldOfView">Vertical, degrees.</param>
    readonly record struct SunInView(Vector2 Sun, float Shift, float Aspect, float FieldOfView)
    {
        public float OffAxisSquared => OffAxis.LengthSquared();
        public float Strength => MathF.Max(1 - 0.15f * OffAxisSquared, 0);
        public float Width => FieldOfView / 120 + 1;

        /// <summary>The 2 x 2 matrix that turns the iris with the sun's bearing.</summary>
        public Vector4 Rotation
        {
            get
            {
                // Width is added as radians, so zooming turns the iris too: from 60 to 30 degrees
                // it drops from 1.5 to 1.25.
                var (sin, cos) = MathF.SinCos(MathF.Atan2(OffAxis.Y, OffAxis.X) + Width);
                return new Vector4(cos, -sin, sin, cos);
            }
        }

        /// <summary>In half heights of the screen.</summary>
        Vector2 OffAxis => new(Aspect * (Sun.X - Shift), Sun.Y);

        /// <summary>The half extents of a circle.</summary>
        public Vector2 Round(float radius) => new(radius, radius * Aspect);

        /// <summary>The point so far along from the lens's axis to the sun.</summary>
        public Vector2 OnAxis(float share) => Vector2.Lerp(new Vector2(Shift, 0), Sun, share);

        public Vector2 Ghost(float place, float phase, float power)
        {
            // The sine's part vanishes when the sun is on the axis; the cosine's does not depend
            // on the sun.
            place += 0.5f * MathF.Sin(0.5f * OffAxis.Length() * phase) + 0.25f * MathF.Cos(2 * phase);
            // The power is taken of the absolute value and the sign put back: a negative place to
            // the power 1.5 is NaN, and squared it would land on the sun's side. With power 2,
            // -1.5 gives -2.25.
            return OnAxis(Scalar.Sign(place) * MathF.Pow(MathF.Abs(place), power));
        }
    }
}
