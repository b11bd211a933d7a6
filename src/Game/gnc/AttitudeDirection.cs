namespace TAVO;

/// <summary>An attitude as a pilot reads it, in degrees.</summary>
public struct AttitudeDirection(float roll, float pitch, float heading)
{
    /// <summary>Positive right wing down.</summary>
    public float roll = roll;

    /// <summary>Positive nose up.</summary>
    public float pitch = pitch;

    /// <summary>0 to 360, clockwise seen from above.</summary>
    public float heading = heading;

    public static AttitudeDirection FromOrientation(Quaternion orientation)
    {
        var euler = orientation.EulerAngles;
        return new AttitudeDirection(Reversed(euler.Z), Reversed(euler.X), euler.Y);

        static float Reversed(float degrees) => degrees > 180 ? 360 - degrees : -degrees;
    }
}
