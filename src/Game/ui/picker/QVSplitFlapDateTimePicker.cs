/*
 * Works in two states, told apart by isSynchronized. While synchronised, the wheels take the
 * pointer, are chained from minute up to year, and OnFrame writes the date they show to startTime,
 * which is treated as UTC. When startTime changes to a date the wheels do not show,
 * SynchronizeDisplay gives them new targets and breaks the chain; OnFrame restores it once the
 * wheels rest within a minute of the start time. UpdateDate follows each wheel change and fits the
 * day and hour labels to the date being approached.
 */
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace QV.UI;

/// <summary>
/// Six wheels that show and edit the flight's start time in the landing site's local time. While synchronised they carry into
/// each other and write the time; when something else changes it they are uncoupled and roll to the new value.
/// </summary>
public class QVSplitFlapDateTimePicker : SceneBehaviour
{
    const int kMidMonth = 15;
    const float kZoneFlipTime = 0.25f;

    static readonly string[] kMonths = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];
    static readonly TimeZoneInfo kUniversal = TimeZoneInfo.CreateCustomTimeZone("UTC", TimeSpan.Zero, "UTC", "UTC");

    public int minYear = 1970, maxYear = 2070;
    public QVSplitFlapStack year = null!, month = null!, day = null!, hour = null!, minute = null!, ampm = null!;
    public Text timeZoneText = null!;

    /// <summary>The local date and time that the wheels show.</summary>
    public DateTime trackedDateTime = new(1980, 1, 1);

    TimeZoneInfo mTimeZoneInfo = kUniversal;
    bool mIsSynchronized;
    string? mAbbreviation;

    /// <summary>Each wheel carries into the one after it.</summary>
    QVSplitFlapStack[] mWheels = [];

    static QVObservableProperty<DateTime> startTime => QVState.global.settings.newFlight.startTime;

    /// <summary>
    /// Marked as UTC because GetUtcOffset would read an unspecified time as already local to the
    /// zone.
    /// </summary>
    TimeSpan zoneOffset => mTimeZoneInfo.GetUtcOffset(DateTime.SpecifyKind(startTime.value, DateTimeKind.Utc));

    /// <summary>
    /// Unspecified, so that IsDaylightSavingTime reads it as zone time and does not convert it
    /// again.
    /// </summary>
    DateTime localStartTime => DateTime.SpecifyKind(startTime.value + zoneOffset, DateTimeKind.Unspecified);

    bool isSynchronized
    {
        get => mIsSynchronized;
        set
        {
            if (value == mIsSynchronized) return;
            mIsSynchronized = value;
            // At 11:59 p.m. one minute more takes minute, hour and ampm past their ends in turn,
            // and so steps the day.
            for (int i = 1; i < mWheels.Length; i++) Couple(mWheels[i - 1], mWheels[i], value);
            foreach (QVSplitFlapStack wheel in mWheels) wheel.inhibit = !value;
        }
    }

    protected override void OnCreated()
    {
        mWheels = [minute, hour, ampm, day, month, year];
        year.flapTexts = Numbers(minYear, maxYear - minYear);
        month.flapTexts = kMonths;
        day.flapTexts = Numbers(1, 31);
        hour.flapTexts = Numbers(0, 12);
        minute.flapTexts = Numbers(0, 60, "00");
        ampm.flapTexts = ["a.m.", "p.m."];
        ChooseTimeZone();
        UpdateDate();
        SynchronizeDisplay(this, default);
    }

    protected override void OnEnabled()
    {
        ChooseTimeZone();
        trackedDateTime = localStartTime;

        // Coupled wheels would take the jump for a turn and carry.
        isSynchronized = false;
        TurnWheels(trackedDateTime, static (wheel, index) => wheel.ForcePosition(index));
        isSynchronized = true;

        // Subscribed after the jump, so that UpdateDate does not see half-set dates; one call
        // below covers all wheels.
        startTime.OnChange += SynchronizeDisplay;
        foreach (QVSplitFlapStack wheel in mWheels) wheel.OnChange += UpdateDate;
        UpdateDate();
    }

    protected override void OnDisabled()
    {
        startTime.OnChange -= SynchronizeDisplay;
        foreach (QVSplitFlapStack wheel in mWheels) wheel.OnChange -= UpdateDate;
    }

    protected override void OnFrame()
    {
        // During a carry the wheels disagree: on the way from 10:59 to 11:00 they can read 10:00
        // until the hour has moved, and that must not be written.
        if (Array.Exists(mWheels, static wheel => wheel.adjusting)) return;

        trackedDateTime = ReadWheels(static wheel => wheel.position);
        DateTime picked = DateTime.SpecifyKind(trackedDateTime - zoneOffset, DateTimeKind.Utc);
        // The wheels have no seconds, so a start time of 12:00:40 counts as reached at 12:00.
        bool caughtUp = (startTime.value - picked).Duration() <= TimeSpan.FromMinutes(1);
        if (caughtUp && Array.TrueForAll(mWheels, static wheel => wheel.resting)) isSynchronized = true;
        // trackedDateTime already holds this date, so while the zone offset stays the same
        // SynchronizeDisplay finds nothing to turn and leaves the wheels coupled.
        if (isSynchronized) startTime.value = picked;
    }

    static string[] Numbers(int first, int count, string format = "0") =>
        [.. Enumerable.Range(first, count).Select(number => number.ToString(format))];

    static void Couple(QVSplitFlapStack wheel, QVSplitFlapStack next, bool coupled)
    {
        wheel.OnUnderflow -= next.Decrement;
        wheel.OnOverflow -= next.Increment;
        if (!coupled) return;
        wheel.OnUnderflow += next.Decrement;
        wheel.OnOverflow += next.Increment;
    }

    /// <summary>The length of the month whose end the date is nearer to, so that the wheel passes that end correctly.</summary>
    static int DayCount(DateTime date) =>
        DateTime.DaysInMonth(date.Year, date.Day >= kMidMonth ? date.Month : date.AddMonths(-1).Month);

    void ChooseTimeZone() =>
        mTimeZoneInfo = QVState.global.settings.newFlight.approach.flightType.value == EFlightType.ORBIT
            ? kUniversal
            : TimeZoneInfo.FromSerializedString(ApplicationMain.INSTANCE.selectedLandingSite.timezoneName);

    DateTime ReadWheels(Func<QVSplitFlapStack, int> index)
    {
        (int y, int m) = (minYear + index(year), index(month) + 1);
        // The day wheel can stand on 31 while the month wheel shows February, for which DateTime
        // would throw, so the day is cut to the month's length. Hour flap 3 with p.m. gives 15.
        return new(y, m, Math.Min(DateTime.DaysInMonth(y, m), index(day) + 1), index(hour) + 12 * index(ampm), index(minute), 0);
    }

    void TurnWheels(DateTime local, Action<QVSplitFlapStack, int> turn)
    {
        // Comes first because a wheel wraps an index by its flap count: on 28 flaps, index 30
        // would become 2. The same wrap turns hour 15 into flap 3 below.
        day.InstallFlaps(Numbers(1, DayCount(local)));
        turn(year, local.Year - minYear);
        turn(month, local.Month - 1);
        turn(day, local.Day - 1);
        turn(hour, local.Hour);
        turn(minute, local.Minute);
        turn(ampm, local.Hour / 12);
    }

    void UpdateDate()
    {
        DateTime target = ReadWheels(static wheel => wheel.targetPosition);
        // 31 January with the month turned to February 1981 reads as the 28th, so the day wheel is
        // sent from index 30 to 27.
        if (target.Day - 1 < day.targetPosition) day.SetTarget(target.Day - 1);

        string[] days = DayCount(target) == day.flapTexts.Length ? day.flapTexts : Numbers(1, DayCount(target));
        day.UpdateFlaps(days);
        // One flap serves both midnight and noon, and is relabelled when the target is about half
        // a turn away from it.
        hour.flapTexts[0] = target.Hour is < 6 or > 18 ? "0" : "12";
    }

    void SynchronizeDisplay(object sender, DateTime value)
    {
        DateTime local = localStartTime;
        if (local != trackedDateTime)
        {
            TurnWheels(local, static (wheel, index) => wheel.SetTarget(index));
            isSynchronized = false;
            trackedDateTime = local;
        }
        ShowZone(mTimeZoneInfo.IsDaylightSavingTime(local));
    }

    void ShowZone(bool daylight)
    {
        mAbbreviation = string.Concat((daylight ? mTimeZoneInfo.DaylightName : mTimeZoneInfo.StandardName).Where(char.IsUpper));
        Transform label = timeZoneText.Transform;
        if (timeZoneText.Value != mAbbreviation) QVAnimation.Start(this, () => label.LocalEulerAngles, Flip, kZoneFlipTime);

        void Flip(Vector3 start, float t)
        {
            if (t >= 0.5f) timeZoneText.Value = mAbbreviation;
            // The text changes while the label is edge-on: the angle runs from 0 to 90 degrees,
            // jumps to -90 and returns to 0.
            float angle = t < 0.5f ? 180 * t : 180 * t - 180;
            label.LocalEulerAngles = start with { X = daylight ? -angle : angle };
        }
    }
}
