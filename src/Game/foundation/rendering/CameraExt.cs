/*
 * Converts between fields of view and focal lengths, writing only the camera's vertical field of
 * view. The horizontal members go through the vertical focal length and the aspect. A horizontal
 * setter therefore changes the vertical view too.
 */
using Velmora.Engine.Graphics;

namespace QV.Utils;

/// <summary>Fields of view are degrees; a focal length is in half widths or half heights of the picture.</summary>
public static class CameraExt
{
    const float kFilmWidthMm = 36;

    /// <summary>Gives the camera the lens of a replay's key frame.</summary>
    public static void SetFocalLength(this Camera camera, float millimetres) =>
        camera.FieldOfView = 2 * MathF.Atan(kFilmWidthMm / (millimetres * camera.Aspect)) * Scalar.RadToDeg;

    public static float GetVerticalFieldOfView(this Camera camera) => camera.FieldOfView;

    public static void SetVerticalFieldOfView(this Camera camera, float _value) => camera.FieldOfView = _value;

    public static float GetHorizontalFieldOfView(this Camera camera) => FieldOfViewOf(camera.GetHorizontalFocalLength());

    public static void SetHorizontalFieldOfView(this Camera camera, float _value) =>
        camera.SetHorizontalFocalLength(FocalLengthOf(_value));

    public static float GetVerticalFocalLength(this Camera camera) => FocalLengthOf(camera.FieldOfView);

    public static void SetVerticalFocalLength(this Camera camera, float _value) => camera.FieldOfView = FieldOfViewOf(_value);

    /// <summary>
    /// A half width is Aspect half heights, so the same length counts fewer of them: 90° vertically
    /// at aspect 2 is focal length 1, hence 0.5 horizontally and a horizontal field of about 127°.
    /// </summary>
    public static float GetHorizontalFocalLength(this Camera camera) => camera.GetVerticalFocalLength() / camera.Aspect;

    public static void SetHorizontalFocalLength(this Camera camera, float _value) =>
        camera.SetVerticalFocalLength(camera.Aspect * _value);

    /// <summary>
    /// An angle of 0 gives infinity, which FieldOfViewOf turns back into 0.
    /// </summary>
    static float FocalLengthOf(float fieldOfView) => 1 / (float)Math.Tan(fieldOfView / 2 * Scalar.DegToRad);

    static float FieldOfViewOf(float focalLength) => 2 * (float)Math.Atan(1 / focalLength) * Scalar.RadToDeg;
}
