using QV.Physics;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

// Filling in the next flight: the quick flight's draw, the tutorials and the wind limits.
public sealed partial class ApplicationMain
{
    enum EWindType { HEAD, CROSS, TAIL }

    // The flight rules, in knots; turbulence is a fraction.
    const float kHeadwindLimit = 25, kTailwindLimit = 10, kCrosswindLimit = 15, kLateChuteCrosswind = 10, kGustLimit = 10;
    const float kTurbulenceLimit = 0.5f;

    /// <summary>By tutorial.</summary>
    static readonly (EGameType Type, EManualAuto Roll, EManualAuto Pitch)[] kLessons =
    [
        (EGameType.FINAL, EManualAuto.AUTO, EManualAuto.AUTO),
        (EGameType.FINAL, EManualAuto.MANUAL, EManualAuto.AUTO),
        (EGameType.FINAL, EManualAuto.AUTO, EManualAuto.MANUAL),
        (EGameType.FINAL, EManualAuto.MANUAL, EManualAuto.MANUAL),
        (EGameType.FULL, EManualAuto.AUTO, EManualAuto.AUTO),
        (EGameType.FULL, EManualAuto.MANUAL, EManualAuto.AUTO),
        (EGameType.FULL, EManualAuto.AUTO, EManualAuto.MANUAL),
        (EGameType.FULL, EManualAuto.MANUAL, EManualAuto.AUTO),
        (EGameType.FULL, EManualAuto.MANUAL, EManualAuto.MANUAL),
    ];

    ETimeOfDay mPreviousRandomTimeOfDay = ETimeOfDay.UNSPECIFIED;

    static Wind wind => newFlight.wind;

    /// <summary>Degrees from the site's own north, which is not the scene's while the view is elsewhere on the globe.</summary>
    float RunwayHeading =>
        (selectedLandingSite.Transform.Rotation.Inverted * QVSceneRunwayReference.current.Rotation).EulerAngles.Y;

    /// <summary>The very first quick flight is always the same easy one: the home runway by day.</summary>
    void RandomizeFlight()
    {
        bool first = settings.firstQuickFlight;
        settings.firstQuickFlight.value = false;
        QVState.SaveDevicePrefs();

        approach.flightType.value = EFlightType.APPROACH;
        newFlight.failures.Reset();
        approach.entryPoint.value = EEntryPoint.NOMINAL;
        wind.speed.value = Dice.Range(2, 4.5f);
        wind.gust.value = Dice.Range(0.6f, 1.2f);
        wind.turbulence.value = Dice.Range(0.04f, 0.08f);
        approach.hacSide.value = (EHAcSide)Dice.Range(0, 2);
        OnApproachChanged(this, approach.type);
        DrawRunway(first);
        wind.direction.value = (RunwayHeading + Dice.Range(-90f, 90) + 360) % 360;
        newFlight.startTime.value = Clock.UtcNow.ToLocalTime().AddDays(-Dice.Range(0, 366));

        var timeOfDay = DrawTimeOfDay(first);
        newFlight.timeOfDayPreset.value = timeOfDay;
        OnTimeOfDayChanged(this, timeOfDay);
        newFlight.isRandomFlight.value = !first;
    }

    static void DrawRunway(bool first)
    {
        approach.eafbRunway.value = first ? EEafbRunway.EAFB22L : (EEafbRunway)Dice.Range(0, 2);
        approach.kscRunway.value = (EKscRunway)Dice.Range(0, 2);
        approach.wsshRunway.value = (EWsshRunway)Dice.Range(0, 2);

        // The last site comes up half as often as each of the others.
        var site = DrawAvoiding(approach.site.value, () => (ESite)(int)(2.5f * Dice.Value));
        approach.site.value = first ? ESite.EAFB : site;
    }

    ETimeOfDay DrawTimeOfDay(bool first)
    {
        if (approach.site == ESite.WSSH)
            return ETimeOfDay.DAY;
        mPreviousRandomTimeOfDay =
            DrawAvoiding(mPreviousRandomTimeOfDay, () => (ETimeOfDay)Dice.Range(0, (int)ETimeOfDay.UNSPECIFIED));
        return first ? ETimeOfDay.DAY : mPreviousRandomTimeOfDay;
    }

    /// <summary>Draws once more after a repeat, which makes repeats rare but not impossible.</summary>
    static T DrawAvoiding<T>(T previous, Func<T> draw) where T : Enum =>
        draw() is var drawn && !drawn.Equals(previous) ? drawn : draw();

    static void OnApproachChanged(object sender, EGameType type)
    {
        if (type != EGameType.ORBIT)
            approach.hacTurnAngle.value = type == EGameType.FULL ? Dice.Range(190f, 330) : 0;
    }

    void ConfigureTutorial(object sender, ETutorial tutorial)
    {
        if (Enum.IsDefined(tutorial))
            (approach.type.value, settings.autopilot.roll.value, settings.autopilot.pitch.value) = kLessons[(int)tutorial];
    }

    /// <summary>Flags the limits that the wind exceeds on the runway in use.</summary>
    void UpdateWind()
    {
        if (QVSceneRunwayReference.current is not { Owner.IsAlive: true })
            return;
        float offRunway = (wind.direction - RunwayHeading + 720) % 360;
        var sector = offRunway switch
        {
            <= 45 or >= 315 => EWindType.HEAD,
            >= 135 and <= 225 => EWindType.TAIL,
            _ => EWindType.CROSS,
        };
        float crosswind = wind.speed * MathF.Abs(MathF.Sin(offRunway * Scalar.DegToRad));

        wind.headwindLimit.value = sector == EWindType.HEAD && wind.speed > kHeadwindLimit;
        wind.tailwindLimit.value = sector == EWindType.TAIL && wind.speed > kTailwindLimit;
        wind.crosswindLimit.value = crosswind > kCrosswindLimit;
        wind.lateChute.value = crosswind > kLateChuteCrosswind;
        settings.autopilot.chuteDeploy.value = wind.lateChute ? EChuteAutoMode.LATE : EChuteAutoMode.NOMINAL;
        wind.gustLimit.value = wind.gust > kGustLimit;
        wind.turbulenceLimit.value = wind.turbulence > kTurbulenceLimit;
    }
}
