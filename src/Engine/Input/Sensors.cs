namespace Velmora.Engine.Input;

/// <summary>The device's motion sensors; a desktop usually has none. Axes: x right, y up the screen, z out of it.</summary>
public static class Sensors
{
    /// <summary>Points down when the device is at rest, in g.</summary>
    public static Sensor<Vector3>? Accelerometer { get; set; }

    /// <inheritdoc cref="Accelerometer"/>
    public static Sensor<Vector3>? Gravity { get; set; }

    /// <summary>Radians a second.</summary>
    public static Sensor<Vector3>? Gyroscope { get; set; }

    public static Sensor<Quaternion>? Attitude { get; set; }

    public static bool CanSenseTilt => Accelerometer is not null || Gravity is not null;

    internal static void Reset() => (Accelerometer, Gravity, Gyroscope, Attitude) = (null, null, null, null);
}
