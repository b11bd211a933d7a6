using SDL;
using Velmora.Engine.Input;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>The accelerometer and gyroscope of the few computers that have them. They close with SDL's sensor subsystem.</summary>
sealed unsafe class SdlSensors
{
    readonly Dictionary<SDL_SensorID, (Sensor<Vector3> Sensor, float Scale)> open = [];

    public SdlSensors()
    {
        using SDLArray<SDL_SensorID>? found = SDL_GetSensors();
        for (int i = 0; i < found?.Count; i++)
        {
            SDL_SensorType type = SDL_GetSensorTypeForID(found[i]);
            if (type is not (SDL_SensorType.SDL_SENSOR_ACCEL or SDL_SensorType.SDL_SENSOR_GYRO) || SDL_OpenSensor(found[i]) is null) continue;
            Sensor<Vector3> sensor = new(SDL_GetSensorNameForID(found[i]) ?? "Sensor");
            // SDL gives the force that holds the device up, in m/s²; the engine wants the way down, in g.
            open[found[i]] = type == SDL_SensorType.SDL_SENSOR_ACCEL
                ? (Sensors.Accelerometer = sensor, -1 / SDL_STANDARD_GRAVITY)
                : (Sensors.Gyroscope = sensor, 1);
        }
    }

    public void Report(in SDL_SensorEvent reading)
    {
        if (!open.TryGetValue(reading.which, out var source)) return;
        source.Sensor.Reading = new Vector3(reading.data[0], reading.data[1], reading.data[2]) * source.Scale;
    }
}
