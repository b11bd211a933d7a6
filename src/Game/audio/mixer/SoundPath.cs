using Velmora.Engine.Audio;

/// <summary>What the air between the vehicle and an outside camera does to its sound. The cutoff is in hertz.</summary>
readonly record struct SoundPath(float Doppler, float Attenuation, float Cutoff, float Pan)
{
    const float kSpeedOfSound = 343.3f, kLargestDoppler = 8;

    /// <summary>Up to this many metres the sound is at full volume; there the air lets through this many hertz.</summary>
    const float kNearDistance = 200, kNearCutoff = 2000;

    const float kRolloff = 0.5f;

    public static SoundPath Direct => new(1, 1, SoundListener.HighestCutoff, 0);

    /// <param name="offset">From the camera to the vehicle. At zero the sound is centred and unshifted.</param>
    /// <param name="panAxis">A vehicle in this direction is heard on the left.</param>
    public static SoundPath Across(Vector3 offset, Vector3 velocity, Vector3 panAxis)
    {
        float distance = offset.Length();
        Vector3 direction = offset.Normalized;
        float receding = Vector3.Dot(velocity, direction);
        return new(
            Doppler: Scalar.Clamp(kSpeedOfSound / (receding + kSpeedOfSound), 1 / kLargestDoppler, kLargestDoppler),
            Attenuation: MathF.Min(kNearDistance / (kNearDistance + (distance - kNearDistance) * kRolloff), 1),
            Cutoff: Scalar.Clamp(kNearDistance / distance * kNearCutoff, SoundListener.LowestCutoff, SoundListener.HighestCutoff),
            Pan: -Vector3.Dot(direction, panAxis));
    }

    /// <summary>A flyby camera turns with the vehicle, so the sound is panned along the vehicle's path instead.</summary>
    public static Vector3 FlybyAxis(Vector3 offset, Vector3 velocity)
    {
        Vector3 along = velocity.Normalized, toPath = offset - Vector3.Dot(offset, along) * along;
        return new Vector3(-toPath.Z, 0, toPath.X).Normalized;
    }
}
