/*
 * Operates the split-flap date and time picker by buttons, by drags on a wheel and by changes to
 * the flight's start time from elsewhere. ShowPicker sets the time before the picker is built, so
 * its wheels begin there. After some seconds for the flaps to turn, the tests read the start time
 * back, because picker and state must agree in both directions.
 */
using QV.UI;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Game.Tests.UI;

public sealed class PickerTests : WidgetTest
{
    [Theory]
    [InlineData("2025-12-31 23:59", "Minute up", "2026-01-01 00:00")]
    [InlineData("2026-01-01 00:00", "Minute down", "2025-12-31 23:59")]
    [InlineData("2026-04-01 08:00", "Day down", "2026-03-31 08:00")]
    [InlineData("2026-02-28 08:00", "Day up", "2026-03-01 08:00")]
    [InlineData("2024-01-31 08:00", "Month up", "2024-02-29 08:00")]
    public void OneFlapCarriesLikeAnOdometer(string before, string button, string after)
    {
        ShowPicker(before);
        Host.Click(button);
        Host.StepSeconds(3);
        Assert.Equal(DateTime.Parse(after), newFlight.startTime.value);
    }

    [Theory]
    [InlineData("2026-02-20 09:58", "2026-01-31 10:00:30", false)]
    [InlineData("2026-02-20 09:58", "2026-01-31 10:00:30", true)]
    [InlineData("2026-01-31 23:10", "1981-02-15 00:05:00", false)]
    [InlineData("2026-03-25 11:50", "2026-03-25 12:00:00", false)]
    public void ItRollsToATimeSetElsewhereWithoutCarrying(string before, string after, bool whileHidden)
    {
        QVSplitFlapDateTimePicker picker = ShowPicker(before);
        Host.StepSeconds(1);
        // In the hidden case the change happens while the picker is off, so it has to catch up
        // when enabled.
        picker.Owner.Active = !whileHidden;
        DateTime wanted = newFlight.startTime.value = DateTime.Parse(after);
        picker.Owner.Active = true;
        Host.StepSeconds(4);
        // The picker has no finer step than a minute, so 10:00:30 ends as 10:00:00. Several wheels
        // turn at once here, and a carry from one to another would spoil the date.
        Assert.Equal(wanted.AddSeconds(-wanted.Second), newFlight.startTime.value);
        Assert.Equal(newFlight.startTime.value, picker.trackedDateTime);
    }

    [Theory]
    [InlineData(2, 60, 2)]
    [InlineData(6, 6, 16)]
    public void AWheelFollowsADragAndAFlingAddsAtMostTenFlaps(int flaps, int frames, int minutes)
    {
        QVSplitFlapStack wheel = ShowPicker("2026-06-01 12:00").minute;
        // The drag covers the given number of wheel heights in equal steps. Two flaps over 60
        // frames is slow and ends on minute 2; six flaps in 6 frames adds a fling of ten and ends
        // on 16.
        float step = wheel.Owner.Layout.Size.Y * flaps / frames;
        Hold(Middle("Minute"), [.. Enumerable.Range(1, frames).Select(frame => new Vector2(0, -step * frame))]);
        Release();
        Host.StepSeconds(2);
        Assert.Equal(minutes, newFlight.startTime.value.Minute);
    }

    QVSplitFlapDateTimePicker ShowPicker(string universalTime)
    {
        approach.flightType.value = EFlightType.ORBIT;
        newFlight.startTime.value = DateTime.Parse(universalTime);
        return Show(Rows.DateTimePicker()).GetInChildren<QVSplitFlapDateTimePicker>()!;
    }
}
