using FieldGrade = QVScoreField.EGrade;

public sealed partial class Score
{
    /// <summary>The moment of the first main-wheel contact.</summary>
    public sealed class MaingearTouchdown
    {
        /// <summary>Sink rate, ft/s.</summary>
        public float VerticalSpeed;

        /// <summary>Knots.</summary>
        public float Airspeed, Groundspeed;

        /// <summary>Feet beyond the touchdown zone, and right of the centreline.</summary>
        public float DistanceToTouchdownZone, DistanceToCenterline;

        public FieldGrade VerticalSpeedGrade, AirspeedGrade, GroundspeedGrade;
        public FieldGrade DistanceToTouchdownZoneGrade, DistanceToCenterlineGrade;
    }

    /// <summary>The moment of the first nose-wheel contact.</summary>
    public sealed class NosegearTouchdown
    {
        /// <summary>Degrees per second, nose down positive.</summary>
        public float SlapdownPitchRate;

        /// <summary>Knots.</summary>
        public float Airspeed;

        /// <summary>The farthest the gear strayed from the centreline, feet.</summary>
        public float MaximumDistanceToCenterline;

        public FieldGrade SlapdownPitchRateGrade, AirspedGrade, MaximumDistanceToCenterlineGrade;
    }

    /// <summary>The largest wheel loads, pounds-force.</summary>
    public sealed class GearLoad
    {
        public float MainLeft, MainRight, Nose;
        public FieldGrade MainLeftGrade, MainRightGrade, NoseGrade;
    }

    /// <summary>How closely the guidance was followed, percent.</summary>
    public sealed class ApproachPrecision
    {
        public bool fullApproach;
        public float HacGroundtrack, HacGlideslope, FinalGroundtrack, FinalGlideslope, Preflare;
    }

    /// <summary>What guidance and the vehicle note during one flight. The samplers take squared errors.</summary>
    public sealed class LandingData
    {
        public Sampler HacGroundtrackErrorSampler = new();
        public Sampler HacGlideslopeErrorSampler = new();
        public Sampler FinalGroundtrackErrorSampler = new();
        public Sampler FinalGlideslopeErrorSampler = new();
        public Sampler PreflareErrorSampler = new();

        /// <summary>The planned turn around the cone, degrees.</summary>
        public float hacTurnAngle;

        public bool bounced, hardCrash, objectCollision, groundCollision, tireBlown, overspeed, gloadExceeded;
    }

    /// <summary>A running mean.</summary>
    public sealed class Sampler
    {
        float mTotal;
        int mSamples;

        public float Average => mSamples > 0 ? mTotal / mSamples : 0;

        public void AddSample(float value)
        {
            mTotal += value;
            mSamples++;
        }

        public static Sampler operator +(Sampler s, float sample)
        {
            s.AddSample(sample);
            return s;
        }
    }
}
