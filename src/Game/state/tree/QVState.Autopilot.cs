/*
 * Keeps a manual or automatic mode for each flight channel and derives summaries of them. Two
 * change handlers tie the channels together: roll or pitch going automatic pulls stability along,
 * and stability going manual drops both. Each handler ignores the opposite mode, so the chain of
 * changes ends after one step. The Set methods write through the properties and so trigger the
 * same handlers.
 */
using static QV.DataBinding.QVState.Autopilot.EManualAuto;

namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>Which channels the autopilot flies. Roll and pitch can be automatic only while stability is.</summary>
    public sealed class Autopilot
    {
        public enum EManualAuto { MANUAL, AUTO }
        public enum EChuteAutoMode { NOMINAL, LATE }

        public readonly QVObservableProperty<EManualAuto> roll = new(MANUAL);
        public readonly QVObservableProperty<EManualAuto> pitch = new(MANUAL);
        public readonly QVObservableProperty<EManualAuto> yaw = new(AUTO);
        public readonly QVObservableProperty<EManualAuto> stability = new(AUTO);
        public readonly QVObservableProperty<EManualAuto> gear = new(AUTO);
        public readonly QVObservableProperty<EManualAuto> chute = new(AUTO);
        public readonly QVObservableProperty<EChuteAutoMode> chuteDeploy = new();
        public readonly QVObservableProperty<EManualAuto> speedbrake = new(AUTO);
        public readonly QVObservableProperty<EManualAuto> wheelbrakes = new(AUTO);

        /// <summary>True while the first seconds of a flight are flown ahead in one go.</summary>
        public bool warmup;

        /// <summary>Control-stick steering: the pilot flies roll or pitch.</summary>
        public readonly QVDerivedProperty<bool> css;
        public readonly QVDerivedProperty<bool> auto;
        public readonly QVDerivedProperty<bool> fullAuto;

        /// <summary>
        /// The channels that count for fullAuto and that SetFullAuto switches; chuteDeploy is left
        /// out because it holds a timing and not a mode.
        /// </summary>
        readonly QVObservableProperty<EManualAuto>[] mChannels;

        public Autopilot()
        {
            // Filled before fullAuto is created, since its calculation reads this array. A new
            // channel belongs here and in the source list below.
            mChannels = [roll, pitch, yaw, stability, gear, chute, speedbrake, wheelbrakes];
            css = new(() => [pitch, roll], () => roll == MANUAL || pitch == MANUAL);
            // Not the opposite of css: with roll AUTO and pitch MANUAL both are true.
            auto = new(() => [pitch, roll], () => roll == AUTO || pitch == AUTO);
            fullAuto = new(
                () => [pitch, roll, yaw, stability, gear, chute, speedbrake, wheelbrakes],
                () => Array.TrueForAll(mChannels, static channel => channel == AUTO));

            roll.OnChange += OnAxisChanged;
            pitch.OnChange += OnAxisChanged;
            stability.OnChange += OnStabilityChanged;
        }

        public void SetFullAuto()
        {
            foreach (var channel in mChannels)
                channel.value = AUTO;
        }

        /// <summary>
        /// Touches roll and pitch only, so stability and the other channels keep their modes.
        /// </summary>
        public void SetManual()
        {
            roll.value = MANUAL;
            pitch.value = MANUAL;
        }

        /// <summary>
        /// Repeats the channels' initial values, so a changed default has to be changed in both
        /// places.
        /// </summary>
        public void SetDefaults()
        {
            SetManual();
            yaw.value = AUTO;
            stability.value = AUTO;
            gear.value = AUTO;
            chute.value = AUTO;
            chuteDeploy.value = EChuteAutoMode.NOMINAL;
            speedbrake.value = AUTO;
            wheelbrakes.value = AUTO;
            warmup = false;
        }

        void OnAxisChanged(object _sender, EManualAuto mode)
        {
            if (mode == AUTO)
                stability.value = AUTO;
        }

        void OnStabilityChanged(object _sender, EManualAuto mode)
        {
            // Roll and pitch cannot stay automatic without stability. Their change to MANUAL
            // passes through OnAxisChanged without effect.
            if (mode == MANUAL)
                SetManual();
        }
    }
}
