/*
 * Checks how a landing is graded, which failure is named, what points it earns and when a flight
 * may count. Tests start from TextbookLanding, which resets the one global Score and fills in good
 * speeds. The scoring tests then change some readings and call ComputeScore, which sets Grading,
 * Failure and NumericalScore. The scoreMode test skips ComputeScore and reads the mode straight
 * after the reset.
 */
using QV.DataBinding;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Game.Tests.App;

public sealed class ScoreTests : IDisposable
{
    /// <summary>
    /// Named departures from the textbook landing, joined in test rows with " + ". Some sit next to
    /// a limit: 195 kt still grades as perfect while 194.9 kt drops to good. The negative
    /// centreline distances check that an offset to that side counts too.
    /// </summary>
    static readonly Dictionary<string, Action<Score>> Changes = new()
    {
        ["textbook"] = _ => { },
        ["bounced"] = score => score.Data.bounced = true,
        ["6 ft/s"] = score => score.MaingearTouchdownDetails.VerticalSpeed = 6,
        ["8 ft/s"] = score => score.MaingearTouchdownDetails.VerticalSpeed = 8,
        ["10.5 ft/s"] = score => score.MaingearTouchdownDetails.VerticalSpeed = 10.5f,
        ["150 ft long"] = score => score.MaingearTouchdownDetails.DistanceToTouchdownZone = 150,
        ["3,000 ft short"] = score => score.MaingearTouchdownDetails.DistanceToTouchdownZone = -3000,
        ["14,000 ft long"] = score => score.MaingearTouchdownDetails.DistanceToTouchdownZone = 14_000,
        ["195 kt"] = score => score.MaingearTouchdownDetails.Airspeed = 195,
        ["194.9 kt"] = score => score.MaingearTouchdownDetails.Airspeed = 194.9f,
        ["100 ft off centre"] = score => score.MaingearTouchdownDetails.DistanceToCenterline = -100,
        ["tyres too fast"] = score => score.MaingearTouchdownDetails.Groundspeed = 226,
        ["rolled off"] = score => score.NosegearTouchdownDetails.MaximumDistanceToCenterline = -151,
        ["nose slammed"] = score => score.NosegearTouchdownDetails.SlapdownPitchRate = 10.1f,
        ["nose down early"] = score => score.NosegearTouchdownDetails.Airspeed = 201,
        ["nose overloaded"] = score => score.MaximumGearLoad.Nose = 90_001,
        ["overspeed"] = score => score.Data.overspeed = true,
        ["hit a building"] = score => score.Data.objectCollision = true,
        ["belly"] = score => score.Data.groundCollision = true,
    };

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rows with two faults show which one is named. From rolled off through hard touchdown, tyre
    /// speed, nose slam and early derotation to gear load, each pair sets a failure against the
    /// next in rank. Small faults also add up: 194.9 kt alone is good, but with 150 ft long it is
    /// only safe. Null points leave the number unchecked.
    /// </summary>
    [Theory]
    [InlineData("textbook", EGrade.PERFECT_LANDING, EFailure.NONE, 1_104_907)]
    [InlineData("bounced", EGrade.SAFE_LANDING, EFailure.BOUNCED, 122_427)]
    [InlineData("8 ft/s", EGrade.HARD_LANDING, EFailure.NONE, 267_071)]
    [InlineData("150 ft long", EGrade.GOOD_LANDING, EFailure.NONE, 718_752)]
    [InlineData("overspeed", EGrade.CRASH_LANDING, EFailure.AIRSPEED_EXCEEDED, 149_533)]
    [InlineData("14,000 ft long", EGrade.CRASH_LANDING, EFailure.RUNWAY_MISSED, 0)]
    [InlineData("hit a building", EGrade.CRASH, EFailure.COLLISION, 0)]
    [InlineData("belly + overspeed", EGrade.CRASH_LANDING, EFailure.STRUCTURE_HIT, 0)]
    [InlineData("6 ft/s + 195 kt + 100 ft off centre", EGrade.PERFECT_LANDING, EFailure.NONE, null)]
    [InlineData("194.9 kt", EGrade.GOOD_LANDING, EFailure.NONE, null)]
    [InlineData("194.9 kt + 150 ft long", EGrade.SAFE_LANDING, EFailure.NONE, null)]
    [InlineData("3,000 ft short + 8 ft/s", EGrade.HARD_LANDING, EFailure.RUNWAY_OVERRUN, null)]
    [InlineData("rolled off + 10.5 ft/s", EGrade.CRASH_LANDING, EFailure.RUNWAY_ROLLED_OFF, null)]
    [InlineData("10.5 ft/s + tyres too fast", EGrade.CRASH_LANDING, EFailure.HARD_TOUCHDOWN, null)]
    [InlineData("tyres too fast + nose slammed", EGrade.CRASH_LANDING, EFailure.GROUNDSPEED_EXCEEDED, null)]
    [InlineData("nose slammed + nose down early", EGrade.CRASH_LANDING, EFailure.HARD_NOSEGEAR_TOUCHDOWN, null)]
    [InlineData("nose down early + nose overloaded", EGrade.CRASH_LANDING, EFailure.EARLY_DEROTATE, null)]
    [InlineData("nose overloaded", EGrade.CRASH_LANDING, EFailure.GEAR_LOAD_EXCEEDED, null)]
    public void TheGravestFaultDecidesTheGrade(string landing, EGrade grade, EFailure failure, int? points)
    {
        var score = TextbookLanding();
        // An unknown name throws here instead of quietly testing an unchanged landing.
        foreach (string change in landing.Split(" + "))
            Changes[change](score);
        score.ComputeScore();

        Assert.Equal((grade, failure), (score.Grading.value, score.Failure.value));
        if (points is not null)
            Assert.Equal(points, score.NumericalScore.value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(270, 30_000)]
    public void SloppinessOnTheConeCostsPointsOnlyInAFullApproach(float turn, int lostPoints)
    {
        var score = TextbookLanding();
        score.Data.hacTurnAngle = turn;
        score.Data.HacGroundtrackErrorSampler += 5;
        score.Data.HacGroundtrackErrorSampler += 15;
        score.ComputeScore();

        // The approach rating is 70 at both turn angles; only the points differ.
        Assert.Equal(70, score.Approach.HacGroundtrack);
        // Lost points scale the total and are not subtracted: 30,000 gives a factor of e^-0.06, so
        // 1,104,907 becomes about 1,040,562.
        Assert.Equal(1_104_907 * Math.Exp(-lostPoints / 500_000.0), score.NumericalScore.value, 2.0);
    }

    [Fact]
    public void ANewFlightForgetsTheVerdictButKeepsTheMeasurementsUntilItTakesItsOwn()
    {
        var score = TextbookLanding();
        score.MaximumGearLoad.MainLeft = 100_000;
        score.ComputeScore();
        score.ResetScore();

        // These readings outlive the reset; only the grade, failure, points and stars go back to
        // their empty values.
        Assert.Equal((200f, 150f, 100_000f),
            (score.MaingearTouchdownDetails.Airspeed, score.NosegearTouchdownDetails.Airspeed, score.MaximumGearLoad.MainLeft));
        Assert.Equal((EGrade.NONE, EFailure.NONE, 0, 0),
            (score.Grading.value, score.Failure.value, score.NumericalScore.value, score.starCount.value));
    }

    [Fact]
    public void OnlyThePlayersOwnHandFlownLandingCanCount()
    {
        var settings = QVState.global.settings;
        settings.pilot.value = QVState.Settings.EPilot.PLAYER;
        settings.autopilot.SetManual();
        // Read before ComputeScore, so a hand-flown flight reports only that it has just started.
        Assert.Equal(Score.EScoreMode.NO_SCORE_JUST_STARTED, TextbookLanding().scoreMode.value);
        settings.autopilot.SetFullAuto();
        Assert.Equal(Score.EScoreMode.NO_SCORE_AUTOPILOT, TextbookLanding().scoreMode.value);
        // Full autopilot is still on from the step above, so guest must take precedence over it.
        settings.pilot.value = QVState.Settings.EPilot.GUEST;
        Assert.Equal(Score.EScoreMode.NO_SCORE_GUEST, TextbookLanding().scoreMode.value);
    }

    /// <summary>
    /// Sets only the speeds. ResetScore keeps measurements, so a gear load changed earlier in the
    /// same test would still be there after this call.
    /// </summary>
    static Score TextbookLanding()
    {
        var score = QVState.global.score;
        score.ResetScore();
        // This refers to the score's own details object, so the tuple assignment changes the score
        // itself.
        var main = score.MaingearTouchdownDetails;
        (main.VerticalSpeed, main.Airspeed, main.Groundspeed) = (2, 200, 200);
        score.NosegearTouchdownDetails.Airspeed = 150;
        return score;
    }
}
