/*
 * Turns the measurements of a landing into grades, a verdict and a score. ComputeScore runs the
 * steps in a fixed order: GradeMeasurements stores a grade beside each measurement, GradeLanding
 * reads those grades to set Grading and Failure, and RateApproach turns the guidance errors into
 * percentages. The score then starts from the verdict's points, loses deductions that grow with
 * the size of an error and penalties that depend on the grades, and passes through an exponential.
 * The measurements and Data must be complete before the call.
 */
using TAVO;
using static QVScoreField.EGrade;
using EFailure = QV.DataBinding.QVState.Statistics.EFailure;
using EGrade = QV.DataBinding.QVState.Statistics.EGrade;
using FieldGrade = QVScoreField.EGrade;

public sealed partial class Score
{
    const float WarmupSeconds = 10;
    const float FullApproachDeg = 30;
    const float PoundsPerKilogram = 2.20462f;
    const int MinorPenalty = 50_000;
    const int MajorPenalty = 100_000;
    const int PerfectPoints = 1_000_000;
    const float TopScore = 1_150_000;

    /// <summary>The points that cost a factor of e of the score.</summary>
    const float ScoreFalloff = 500_000;

    bool GearOverloaded => MaximumGearLoad is { MainLeftGrade: FATAL } or { MainRightGrade: FATAL } or { NoseGrade: FATAL };

    public void ComputeScore()
    {
        flightTimeSeconds = SecondsFlown;
        GradeMeasurements();
        int basePoints = GradeLanding();
        RateApproach();

        // The CRASH grade covers the failures CRASH and COLLISION. A structure hit or a missed
        // runway is graded CRASH_LANDING, so it must be named here to earn 0.
        bool earnsNothing = Grading.value == EGrade.CRASH
            || Failure.value is EFailure.COLLISION or EFailure.STRUCTURE_HIT or EFailure.RUNWAY_MISSED;
        int shortfall = basePoints - TouchdownDeductions() - ApproachDeductions() - Penalties() - PerfectPoints;
        // A shortfall of 0 gives 1,150,000 and one of -100,000 gives 941,540. A wrecked landing
        // without base points starts at -1,000,000, which before deductions is still worth about
        // 155,600.
        NumericalScore.value = earnsNothing ? 0 : Truncate(TopScore * MathF.Exp(shortfall / ScoreFalloff));
    }

    void GradeMeasurements()
    {
        var (main, nose, loads) = (MaingearTouchdownDetails, NosegearTouchdownDetails, MaximumGearLoad);
        main.DistanceToTouchdownZoneGrade = main.DistanceToTouchdownZone switch
        {
            >= -100 and <= 100 => GOOD,
            >= -2500 and <= 12500 => WARN,
            >= -3500 and <= 13500 => FAIL,
            _ => FATAL,
        };
        // Only FATAL has an effect for the main gear: WARN here enters neither the star count nor
        // the penalties, though TouchdownDeductions still charges the distance.
        main.DistanceToCenterlineGrade = GradeCentreline(main.DistanceToCenterline);
        // Never worse than WARN, so this grade can cost a star but cannot by itself fail the
        // landing.
        main.AirspeedGrade = main.Airspeed is >= 195 and <= 205 ? GOOD : WARN;
        main.GroundspeedGrade = main.Groundspeed <= 225 ? GOOD : FATAL;
        main.VerticalSpeedGrade = main.VerticalSpeed switch { <= 6 => GOOD, <= 10 => FAIL, _ => FATAL };

        nose.AirspedGrade = nose.Airspeed switch { <= 180 => GOOD, <= 200 => FAIL, _ => FATAL };
        nose.SlapdownPitchRateGrade = nose.SlapdownPitchRate switch { <= 8 => GOOD, <= 10 => FAIL, _ => FATAL };
        nose.MaximumDistanceToCenterlineGrade = GradeCentreline(nose.MaximumDistanceToCenterline);

        // Pounds here, kilograms in TouchdownDeductions. The main gear's 220,000 lb is 99,790 kg,
        // just under the 100,000 kg where its deduction begins, while the nose gear is charged
        // from 30,000 kg, well below its limit of 40,823 kg.
        loads.MainLeftGrade = loads.MainLeft > 220_000 ? FATAL : GOOD;
        loads.MainRightGrade = loads.MainRight > 220_000 ? FATAL : GOOD;
        loads.NoseGrade = loads.Nose > 90_000 ? FATAL : GOOD;

        static FieldGrade GradeCentreline(float feet) => MathF.Abs(feet) switch { <= 10 => GOOD, <= 150 => WARN, _ => FATAL };
    }

    /// <summary>Sets the grade and the failure, and returns the points that the grade is worth.</summary>
    int GradeLanding()
    {
        Grading.value = EGrade.CRASH_LANDING;
        Failure.value = EFailure.NONE;

        var (grade, failure, points) = Verdict();
        if (failure == EFailure.RUNWAY_OVERRUN)
            Failure.value = failure;
        Grading.value = grade;
        Failure.value = failure;
        return points;
    }

    (EGrade Grade, EFailure Failure, int Points) Verdict()
    {
        var (main, nose) = (MaingearTouchdownDetails, NosegearTouchdownDetails);
        // The tests run from the gravest down and the first match decides, so a landing with a
        // blown tyre is not called merely hard.
        if (FatalFailure() is not EFailure.NONE and var failure)
            return (failure is EFailure.CRASH or EFailure.COLLISION ? EGrade.CRASH : EGrade.CRASH_LANDING, failure, 0);
        if (main.DistanceToTouchdownZoneGrade == FAIL)
            return (EGrade.HARD_LANDING, EFailure.RUNWAY_OVERRUN, 0);
        if (main.VerticalSpeedGrade == FAIL || nose.AirspedGrade == FAIL || nose.SlapdownPitchRateGrade == FAIL)
            return (EGrade.HARD_LANDING, EFailure.NONE, 400_000);
        if (Data.bounced)
            return (EGrade.SAFE_LANDING, EFailure.BOUNCED, 0);

        // FAIL and FATAL have returned above, so these three are GOOD or WARN. Touching down 500
        // feet long at 210 knots, with the rest GOOD, gives two WARNs: a safe landing worth
        // 700,000.
        ReadOnlySpan<FieldGrade> graded =
            [main.DistanceToTouchdownZoneGrade, main.AirspeedGrade, nose.MaximumDistanceToCenterlineGrade];
        return graded.Count(WARN) switch
        {
            0 => (EGrade.PERFECT_LANDING, EFailure.NONE, PerfectPoints),
            1 => (EGrade.GOOD_LANDING, EFailure.NONE, 850_000),
            _ => (EGrade.SAFE_LANDING, EFailure.NONE, 700_000),
        };
    }

    /// <summary>The gravest thing that wrecked the landing, if any did.</summary>
    EFailure FatalFailure() => (Data, MaingearTouchdownDetails, NosegearTouchdownDetails) switch
    {
        ({ hardCrash: true }, _, _) => EFailure.CRASH,
        ({ objectCollision: true }, _, _) => EFailure.COLLISION,
        ({ groundCollision: true }, _, _) => EFailure.STRUCTURE_HIT,
        ({ tireBlown: true }, _, _) => EFailure.TIRE_BLOWN,
        ({ overspeed: true }, _, _) => EFailure.AIRSPEED_EXCEEDED,
        ({ gloadExceeded: true }, _, _) => EFailure.GLOAD_EXCEEDED,
        (_, { DistanceToTouchdownZoneGrade: FATAL } or { DistanceToCenterlineGrade: FATAL }, _) => EFailure.RUNWAY_MISSED,
        (_, _, { MaximumDistanceToCenterlineGrade: FATAL }) => EFailure.RUNWAY_ROLLED_OFF,
        (_, { VerticalSpeedGrade: FATAL }, _) => EFailure.HARD_TOUCHDOWN,
        (_, { GroundspeedGrade: FATAL }, _) => EFailure.GROUNDSPEED_EXCEEDED,
        (_, _, { SlapdownPitchRateGrade: FATAL }) => EFailure.HARD_NOSEGEAR_TOUCHDOWN,
        (_, _, { AirspedGrade: FATAL }) => EFailure.EARLY_DEROTATE,
        _ => GearOverloaded ? EFailure.GEAR_LOAD_EXCEEDED : EFailure.NONE,
    };

    void RateApproach()
    {
        Approach.HacGroundtrack = Percent(Data.HacGroundtrackErrorSampler);
        Approach.HacGlideslope = Percent(Data.HacGlideslopeErrorSampler);
        Approach.FinalGroundtrack = Percent(Data.FinalGroundtrackErrorSampler);
        Approach.FinalGlideslope = Percent(Data.FinalGlideslopeErrorSampler);
        Approach.Preflare = Percent(Data.PreflareErrorSampler);
        Approach.fullApproach = Data.hacTurnAngle >= FullApproachDeg;

        // The samplers hold squared errors: a mean of 10 gives 70 percent, and from about 33.3 up
        // the result is 0. Without samples the mean is 0, which rates 100.
        static float Percent(Sampler errors) => MathF.Max(100 - 3 * errors.Average, 0);
    }

    int TouchdownDeductions()
    {
        var (main, nose, loads) = (MaingearTouchdownDetails, NosegearTouchdownDetails, MaximumGearLoad);
        // These charges apply within a GOOD grade too: a sink rate of 3 ft/s costs 30,000, and a
        // nose-wheel airspeed of 170 knots costs 20,000. Main-wheel airspeed is charged by the
        // square of its distance from 200 knots, so 205 costs 2,500 and 210 costs 10,000.
        return Truncate(main.VerticalSpeed * 10_000)
            + Truncate(MathF.Abs(main.DistanceToCenterline) * 1000)
            + Truncate(MathF.Abs(main.DistanceToTouchdownZone) * 100)
            + Truncate((main.Airspeed - 200) * (main.Airspeed - 200) * 100)
            + Truncate(nose.SlapdownPitchRate * 5000)
            + Truncate(MathF.Abs(nose.Airspeed - 150) * 1000)
            + Truncate(KilogramsOver(loads.Nose, 30_000))
            + Truncate(MathF.Abs(nose.MaximumDistanceToCenterline) * 4500)
            + Truncate(KilogramsOver(loads.MainLeft, 100_000) * 0.5)
            + Truncate(KilogramsOver(loads.MainRight, 100_000) * 0.5);

        static float KilogramsOver(float pounds, float allowed) => MathF.Max(pounds / PoundsPerKilogram - allowed, 0);
    }

    /// <summary>
    /// A rating of 90 percent costs 10,000 and one of 0 costs 100,000. Below a planned turn of 30
    /// degrees the two cone ratings are left out, which limits the total to 300,000 instead of
    /// 500,000.
    /// </summary>
    int ApproachDeductions()
    {
        int onCone = Approach.fullApproach ? Deduction(Approach.HacGroundtrack) + Deduction(Approach.HacGlideslope) : 0;
        return onCone + Deduction(Approach.FinalGroundtrack) + Deduction(Approach.Preflare) + Deduction(Approach.FinalGlideslope);

        static int Deduction(float percent) => Truncate((100 - percent) * 1000);
    }

    int Penalties()
    {
        var (main, nose) = (MaingearTouchdownDetails, NosegearTouchdownDetails);
        // The zone has its own scale because its FAIL costs 100,000, where Penalty charges 50,000.
        int forZone = main.DistanceToTouchdownZoneGrade switch { WARN => MinorPenalty, FAIL => MajorPenalty, _ => 0 };
        return forZone
            + Penalty(main.AirspeedGrade) + Penalty(main.GroundspeedGrade) + Penalty(main.VerticalSpeedGrade)
            + Penalty(nose.AirspedGrade) + Penalty(nose.SlapdownPitchRateGrade) + Penalty(nose.MaximumDistanceToCenterlineGrade)
            + (GearOverloaded ? MajorPenalty : 0)
            + (Data.bounced ? MajorPenalty : 0);

        static int Penalty(FieldGrade grade) => grade switch { WARN or FAIL => MinorPenalty, FATAL => MajorPenalty, _ => 0 };
    }

    /// <summary>
    /// Drops the fraction toward zero. C# leaves the cast of infinity to int unspecified, so
    /// positive infinity gets a fixed result.
    /// </summary>
    static int Truncate(double value) => double.IsPositiveInfinity(value) ? int.MinValue : (int)value;
}
