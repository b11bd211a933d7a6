using com.tavo.Geodesy;
using TAVO;
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using static NewAudio.ESource;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;

// The continuous sounds, and what the view does to all of them.
public partial class NewAudio
{
    /// <summary>The airspeeds, in knots, that add 1 to the wind's volume and to its pitch.</summary>
    const float kKnotsPerWindVolume = 400, kKnotsPerWindPitch = 800;

    /// <summary>The ground speed in m/s at which the rumble plays at its recorded pitch.</summary>
    const float kRumbleSpeed = 67;

    /// <summary>Which set of sources is sounding: neither after a reset or a pause.</summary>
    bool mInternal, mExternal;

    void MixContinuousSounds()
    {
        Motion motion = TavoTime.InReplay ? RecordedMotion() : Approach.type == EGameType.ORBIT ? default : LiveMotion();
        Vector2 buffet = BuffetAt(motion.PositionFt * Units.MetresPerFoot);
        MixCabin(motion, buffet);

        bool inside = Game.display.cameraIsInternal;
        SelectSet(inside);
        if (inside)
        {
            MixRumble(motion);
            filter.Cutoff = SoundListener.HighestCutoff;
        }
        else if (Camera.Main is { } camera)
        {
            MixOutside(motion, buffet.X, PathTo(camera.Transform));
        }
    }

    Motion LiveMotion() => new(
        mOrbiterImpl.mNavigation.mPosition, mOrbiterImpl.mNavigation.EquivalentAirspeedKnots, mOrbiterImpl.mVelocity.Length(),
        LandingGear.mLeftDeploy, LandingGear.LeftMainGearWheelCollider.compression,
        LandingGear.RightMainGearWheelCollider.compression, LandingGear.NoseWheelCollider.compression);

    Motion RecordedMotion()
    {
        ref readonly Replay.ReplayFrame frame = ref mOrbiterImpl.interpolatedReplayFrame;
        ref readonly Replay.VehicleConfiguration vehicle = ref frame.vehicleConfig;
        return new(
            frame.navData.position, frame.navData.keas, vehicle.VehicleVelocity.Length(), vehicle.LeftMainGear.deployment,
            vehicle.LeftMainGear.compression, vehicle.RightMainGear.compression, vehicle.NoseGear.compression);
    }

    /// <summary>Two slow wobbles of up to 0.1. They follow the place and not the time, so a replay has the same.</summary>
    static Vector2 BuffetAt(Vector3 metres)
    {
        Vector3 coarse = 0.001f * metres, fine = 0.002f * metres;
        return 0.1f * new Vector2(
            SimplexNoise.sdnoise3d(coarse.X, coarse.Y, coarse.Z), SimplexNoise.sdnoise3d(fine.X + 1000, fine.Y, fine.Z));
    }

    void MixCabin(in Motion motion, Vector2 buffet)
    {
        float loudness = motion.Keas / kKnotsPerWindVolume, pitch = motion.Keas / kKnotsPerWindPitch;
        Mix(AUDIOSOURCE_AIRFRAME_WIND_INSIDE,
            0.25f * MathF.Min(loudness + buffet.X, 0.5f), MathF.Min(pitch + 0.6f + buffet.Y, 2));
        Mix(AUDIOSOURCE_GEAR_WIND_INSIDE,
            0.5f * motion.GearDown * MathF.Min(loudness + buffet.Y, 0.5f), MathF.Min(pitch + 0.8f + buffet.X, 2));
        Source(AUDIOSOURCE_FLIGHTDECK_INSIDE).Volume = mEffectsGain;
    }

    void MixRumble(in Motion motion)
    {
        float pitch = motion.Speed / kRumbleSpeed, volume = 0.5f * Scalar.Clamp01(pitch - 0.33f);
        float mainLoad =
            MathF.Max(MathF.Min(10 * motion.LeftCompression, 0.5f) + MathF.Min(10 * motion.RightCompression, 0.5f), 0);
        // Only the loop that is heard is retuned; the silent one keeps its pitch.
        bool noseIsDown = motion.NoseCompression > 0;
        var (heard, silent) = noseIsDown
            ? (AUDIOSOURCE_RUMBLE_NOSE_INSIDE, AUDIOSOURCE_RUMBLE_MAIN_INSIDE)
            : (AUDIOSOURCE_RUMBLE_MAIN_INSIDE, AUDIOSOURCE_RUMBLE_NOSE_INSIDE);
        Mix(heard, noseIsDown ? volume : volume * mainLoad, pitch);
        Source(silent).Volume = 0;
    }

    SoundPath PathTo(Transform camera)
    {
        ECameraMode mode = Game.display.cameraMode;
        if (mode == ECameraMode.CHASE)
            return SoundPath.Direct;

        Vector3 offset = Transform.Position - camera.Position;
        Vector3 velocity = FixedReferenceFrame.INSTANCE.fixedToSceneWorldRotation * mOrbiterImpl.orbiterRigidbody.Velocity;
        Vector3 panAxis = mode == ECameraMode.FLYBY ? SoundPath.FlybyAxis(offset, velocity) : camera.Right;
        return SoundPath.Across(offset, velocity, panAxis);
    }

    void MixOutside(in Motion motion, float buffet, in SoundPath path)
    {
        float wind = 0.4f * MathF.Max(motion.Keas / kKnotsPerWindVolume + buffet - 0.1f, 0);
        float windPitch = MathF.Max(motion.Keas / kKnotsPerWindPitch + 0.8f + buffet, 0);
        foreach (ESource source in mOutsideSources)
        {
            var (volume, pitch) = source switch
            {
                AUDIOSOURCE_AIRFRAME_WIND_OUTSIDE => (0.5f * wind, windPitch),
                AUDIOSOURCE_GEAR_WIND_OUTSIDE => (motion.GearDown * wind, windPitch),
                _ => (1, 1),
            };
            Mix(source, path.Attenuation * volume, path.Doppler * pitch);
            Source(source).Pan = path.Pan;
        }
        filter.Cutoff = path.Cutoff;
    }

    void Mix(ESource source, float volume, float pitch) =>
        (Source(source).Volume, Source(source).Pitch) = (mEffectsGain * volume, pitch);

    // The other set's one-shots run on muted, so that they are heard at the right moment if the view comes back.
    void SelectSet(bool inside)
    {
        if (inside ? mInternal : mExternal)
            return;

        (mInternal, mExternal) = (inside, !inside);
        foreach (ESource source in inside ? mOutsideSources : mInsideSources)
        {
            if (Source(source).Loops)
                Source(source).Stop();
            else
                Source(source).Muted = true;
        }
        foreach (ESource source in inside ? mInsideSources : mOutsideSources)
        {
            if (Source(source) is { Loops: true, IsPlaying: false })
                StartLoopingSource(source);
            else
                Source(source).Muted = false;
        }
    }

    void StartLoopingSource(ESource _source) => PlayFrom(Source(_source), 0);

    /// <summary>What the mix depends on. The speed is m/s; the gear goes from 0, stowed, to 1.</summary>
    readonly record struct Motion(
        Vector3 PositionFt, float Keas, float Speed, float GearDown,
        float LeftCompression, float RightCompression, float NoseCompression);
}
