/*
 * Opens the time picker in the real menus for three past landings and reads the local time off its
 * wheels. Site and universal time are set before the picker opens, and Back closes it before the
 * next case.
 */
using QV.UI;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Game.Tests.UI;

public sealed class SiteTimeTests
{
    [Fact]
    public void ThePickerShowsEachSitesLocalTimeByTheRulesOfItsYear()
    {
        (ESite Site, string Universal, string Local)[] landings =
        [
            (ESite.KSC, "2011-07-21 09:57", "21 Jul 2011 5 57 a.m. EDT"),
            (ESite.EAFB, "1981-04-14 18:21", "14 Apr 1981 10 21 a.m. PST"),
            (ESite.WSSH, "1982-03-30 16:05", "30 Mar 1982 9 05 a.m. MST"),
        ];
        using HeadlessHost host = new();
        host.ShowHome();
        host.Click("New flight", "Plan the approach");
        foreach ((ESite site, string universal, string local) in landings)
        {
            (approach.site.value, newFlight.startTime.value) = (site, DateTime.Parse(universal));
            host.Click("Time and date");
            host.StepSeconds(0.3f);
            var picker = Scene.Find<QVSplitFlapDateTimePicker>()!;
            QVSplitFlapStack[] wheels = [picker.day, picker.month, picker.year, picker.hour, picker.minute, picker.ampm];
            Assert.Equal(local,
                string.Join(' ', wheels.Select(wheel => wheel.flapTexts[wheel.position]).Append(picker.timeZoneText.Value)));
            // Converting for display must leave the stored universal time as it was.
            Assert.Equal(DateTime.Parse(universal), newFlight.startTime.value);
            host.Click("Back");
        }
    }
}
