using com.tavo.Geodesy;
using com.tavo.Rendering;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.Game.Display;

// Turning dawn, day, dusk and night into a start time at the selected site.
public sealed partial class ApplicationMain
{
    const float kSkyFollowsPickerHalfTime = 0.0625f;
    const int kDayBeginsAtHour = 10, kNightBeginsAtHour = 22, kHoursToDrawFrom = 5;
    const int kMinutesPerDay = 1440;

    // Twilight is while this share of the sun's blue light reaches the ground.
    const float kDarkSunlight = 0.0025f, kBrightSunlight = 0.1f;

    /// <summary>The next change of the start time comes from a preset, and so leaves the preset selected.</summary>
    bool dontResetTimeOfDay;

    void OnStartTimeChanged(object sender, DateTime startTime)
    {
        if (display.planetDisplayState < EPlanetDisplayState.SITE_SELECTION)
            return;
        astronomy.SetTimeTicksUTC(startTime.Ticks, kSkyFollowsPickerHalfTime);
        if (!dontResetTimeOfDay)
            newFlight.timeOfDayPreset.value = ETimeOfDay.UNSPECIFIED;
        dontResetTimeOfDay = false;
    }

    /// <summary>Draws a minute of today at which it is that time of day at the site.</summary>
    void OnTimeOfDayChanged(object sender, ETimeOfDay timeOfDay)
    {
        if (timeOfDay == ETimeOfDay.UNSPECIFIED)
            return;
        Log.Info(timeOfDay.ToString());

        var today = DateTime.SpecifyKind(Clock.UtcNow.ToLocalTime().Date, DateTimeKind.Utc);
        var offset = selectedLandingSite.timeZone.GetUtcOffset(today.AddHours(12));
        var midnight = today.AddMinutes(newFlight.startTime.value.Minute);
        var local = timeOfDay switch
        {
            ETimeOfDay.DAWN => DrawTwilight(midnight - offset, rising: true) + offset,
            ETimeOfDay.DUSK => DrawTwilight(midnight.AddHours(12) - offset, rising: false) + offset,
            ETimeOfDay.DAY => midnight.AddHours(kDayBeginsAtHour + kHoursToDrawFrom * Dice.Value),
            _ => midnight.AddHours(kNightBeginsAtHour + kHoursToDrawFrom * Dice.Value),
        };

        dontResetTimeOfDay = true;
        newFlight.startTime.value = today + new TimeSpan(local.Hour, local.Minute, 0) - offset;
    }

    /// <summary>A moment of the first twilight after <paramref name="utc"/>.</summary>
    DateTime DrawTwilight(DateTime utc, bool rising)
    {
        var frame = FixedReferenceFrame.INSTANCE;
        var site = frame.fixedToSceneWorldRotation * frame.OnSphere(selectedLandingSite.place.fixedPosition);
        DateTime begins = utc, ends = utc;
        for (int minute = 0; minute < kMinutesPerDay; minute++, utc = utc.AddMinutes(1))
        {
            float sunlight = Scatter.computeAttenuationSky(site, astronomy.GetSunDirection(utc.Ticks)).Z;
            if (rising ? sunlight >= kBrightSunlight : sunlight <= kDarkSunlight)
                break;
            if (rising ? sunlight < kDarkSunlight : sunlight > kBrightSunlight)
                begins = utc;
            ends = utc;
        }
        return begins + (ends - begins) * Dice.Value;
    }
}
