/*
 * Drives the tyre effects through small records that can be performed again. WheelData.Sample
 * calls the ParticleAction factories, each of which performs its action at once and returns it for
 * the list that Sample was given. GetNewParticleActions drains mParticleActions, and a replay can
 * pass such records to ParticleAction.Perform. An action finds its wheel by index and its emitters
 * by the shared instance's dust flag, so InitParticleEffects has to supply the emitters first.
 */
using Velmora.Engine.Particles;

public sealed partial class UniversalWheelLandingGear
{
    readonly List<ParticleAction> mParticleActions = [];

    /// <summary>Whether the tyres raise dust in place of smoke.</summary>
    bool mDustParticles;

    /// <summary>
    /// Builds a new array on each read, in the order of the wheel indices.
    /// </summary>
    WheelData[] AllWheelData => [mLeftWheelData, mRightWheelData, mNoseWheelData];

    public void InitParticleEffects(
        Transform _left, Transform _right, Transform _nose, Transform _leftDust, Transform _rightDust, Transform _noseDust)
    {
        mLeftWheelData.SetParticleEffect(_left, _leftDust);
        mRightWheelData.SetParticleEffect(_right, _rightDust);
        mNoseWheelData.SetParticleEffect(_nose, _noseDust);
    }

    /// <summary>
    /// Reaches the emitters known at the time of the call, so before InitParticleEffects it colours
    /// nothing.
    /// </summary>
    public void SetDustParticleColor(Color color)
    {
        foreach (var wheel in (ReadOnlySpan<WheelData>)[mLeftWheelData, mRightWheelData, mNoseWheelData])
        {
            foreach (var emitter in wheel.mDustParticeFx)
                emitter.StartColor = color;
        }
    }

    /// <summary>Hands over what the tyre effects have done since the last call.</summary>
    public ParticleAction[] GetNewParticleActions()
    {
        // The copy must come before the clear, since the list is reused. A second call with
        // nothing recorded between gives an empty array.
        var actions = mParticleActions.ToArray();
        mParticleActions.Clear();
        return actions;
    }

    void SetTireEffectMode(object _sender, QVState.FlightConfiguration.Approach.ESite _site) => mDustParticles = false;

    /// <summary>One thing done to a tyre effect, kept so that a replay can do it again. The factories also perform it.</summary>
    public struct ParticleAction
    {
        public Type type;
        /// <summary>
        /// An index rather than a reference, so that a stored action is matched to a wheel only
        /// when it is performed.
        /// </summary>
        public int wheelDataIndex;
        /// <summary>
        /// Its meaning depends on the type: x, y, z for a position, all four components for a
        /// rotation, x alone for a speed multiplier, and zero for play, stop and clear.
        /// </summary>
        public Vector4 value;

        public enum Type { POSITION, ROTATION, DRAG, SPEED_MODIFIER_MULTIPLIER, PLAY, STOP, CLEAR }

        public static ParticleAction SetPosition(WheelData wheelData, Vector3 position) =>
            Perform(Type.POSITION, wheelData, new Vector4(position, 0));

        public static ParticleAction SetRotation(WheelData wheelData, Quaternion rotation) =>
            Perform(Type.ROTATION, wheelData, rotation.AsVector4());

        public static ParticleAction SetDrag(WheelData wheelData, Vector3 velocity) =>
            Perform(Type.DRAG, wheelData, new Vector4(velocity, 0));

        public static ParticleAction SetSpeedModifier(WheelData wheelData, float multiplier) =>
            Perform(Type.SPEED_MODIFIER_MULTIPLIER, wheelData, multiplier * Vector4.UnitX);

        public static ParticleAction Play(WheelData wheelData) => Perform(Type.PLAY, wheelData, default);

        public static ParticleAction Stop(WheelData wheelData) => Perform(Type.STOP, wheelData, default);

        public static ParticleAction Clear(WheelData wheelData) => Perform(Type.CLEAR, wheelData, default);

        /// <summary>
        /// Returns the action unchanged, so that a factory can perform it and hand it to the
        /// recorder in one expression.
        /// </summary>
        public static ParticleAction Perform(ParticleAction _action)
        {
            _action.Perform();
            return _action;
        }

        public readonly void Perform()
        {
            var wheel = GetWheelDataByIndex(wheelDataIndex);
            // Poses go to the wheel's one transform, the smoke root, and are skipped while it is
            // null.
            if (type == Type.POSITION)
                wheel.mParticleTransform?.LocalPosition = value.AsVector3();
            else if (type == Type.ROTATION)
                wheel.mParticleTransform?.LocalRotation = value.AsQuaternion();

            // The dust flag is read now and not stored in the action, so a repeated action acts on
            // the emitters that the flag selects at that moment.
            foreach (var emitter in mSharedInstance.mDustParticles ? wheel.mDustParticeFx : wheel.mSmokeParticleFx)
                ApplyTo(emitter);
        }

        static ParticleAction Perform(Type type, WheelData wheelData, Vector4 value) =>
            Perform(new ParticleAction { type = type, wheelDataIndex = wheelData.mIndex, value = value });

        readonly void ApplyTo(ParticleEmitter emitter)
        {
            switch (type)
            {
                case Type.SPEED_MODIFIER_MULTIPLIER:
                    emitter.SpeedMultiplier = value.X;
                    break;
                case Type.PLAY:
                    emitter.Play();
                    break;
                case Type.STOP:
                    emitter.Stop();
                    break;
                case Type.CLEAR:
                    emitter.Clear();
                    break;
            }
        }
    }
}
