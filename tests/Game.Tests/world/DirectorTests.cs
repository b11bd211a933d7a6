/*
 * Feeds hand-made flight situations to the automatic camera director and checks which shot it
 * chooses. Every test goes through ShotAt, which stamps a time on a situation, lets the director
 * decide and returns its current shot. The director remembers its shot, when that shot began and
 * any waiting request, so calls within a test depend on the ones before and their times must rise.
 * No frames are stepped: time comes only from the situation.
 */
using QV.DataBinding;
using QV.Rendering;
using TAVO;
using static QV.Rendering.Pellane.EShot;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;
using EKscRunway = QV.DataBinding.QVState.FlightConfiguration.Approach.EKscRunway;

namespace Velmora.Game.Tests.World;

public sealed class DirectorTests : IDisposable
{
    /// <summary>
    /// The baseline that the tests vary with "with" expressions. At this height on final no
    /// particular shot is asked for, which leaves room for the cuts by chance.
    /// </summary>
    static readonly Pellane.Situation HighOnFinal = new(
        Time: 20, TAEM_PHASE.OGS, AltitudeFt: 8000, AlongFt: -40_000, AsideFt: 0, Knots: 290,
        GearIsOut: false, OnMainWheels: false, OnNoseWheel: false, TouchdownSeconds: 100, ChuteSeconds: -1e9f);

    readonly HeadlessHost host = new();
    readonly Pellane director = new();

    public DirectorTests() => director.Reinitialize();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachMomentOfALandingGetsItsShot()
    {
        // Each of these builds on the one before, so a change to the first also reaches the
        // rolling and nose-down rows.
        var low = HighOnFinal with { GearIsOut = true, AltitudeFt = 50 };
        var rolling = low with { AltitudeFt = 0, AlongFt = -3000, Knots = 180, OnMainWheels = true };
        var noseDown = rolling with { OnNoseWheel = true, ChuteSeconds = 9 };
        (Pellane.Situation, Pellane.EShot)[] script =
        [
            (HighOnFinal with { Phase = TAEM_PHASE.HDG270 }, P_SPOT_FRONT),
            (HighOnFinal with { Phase = TAEM_PHASE.HDG90 }, P_COCKPIT_WINDOW),
            (HighOnFinal with { Phase = TAEM_PHASE.PREFNL }, P_OPPOSITE_THRESHOLD_TRACK),
            (HighOnFinal with { AltitudeFt = 1500 }, P_COCKPIT_ZOOMED),
            (HighOnFinal with { AltitudeFt = 1299 }, P_TOWER_ZOOM_OUT),
            (HighOnFinal with { AltitudeFt = 300 }, P_SPOT_GEAR),
            (low with { AltitudeFt = 400, AlongFt = -10_000 }, P_SPOT_BACK),
            (low with { AlongFt = -7000, AsideFt = 40 }, P_SPOT_BACK),
            (low with { AlongFt = -7000 }, P_THRESHOLD),
            (low with { AlongFt = -6000 }, P_RUNWAY),
            (rolling, P_SPOT_RUNWAY_REFLECTION),
            (rolling with { ChuteSeconds = 3 }, P_SPOT_RUNWAY_REFLECTION),
            (rolling with { ChuteSeconds = 4 }, P_SPOT_FRONT),
            (noseDown with { Knots = 79 }, P_SPOT_RUNWAY_OVERHEAD),
            (noseDown with { Knots = 60 }, P_OPPOSITE_THRESHOLD_TRACK),
            (noseDown with { Knots = 30 }, P_TOWER),
            (noseDown with { Knots = 0 }, P_SPOT_SIDE1),
        ];

        QVState.global.settings.newFlight.approach.runway.value = EKscRunway.KSC33;
        // Rows are 4 s apart, more than the three seconds a shot must last, so each request can be
        // met at once. The index is compared along with the shot so that a failure names its row.
        foreach (var (index, (moment, shot)) in script.Index())
            Assert.Equal((index, shot), (index, ShotAt(20 + 4 * index, moment)));
    }

    [Fact]
    public void ARequestWaitsUntilTheShotIsThreeSecondsOld()
    {
        // The cut at 20 makes the shot 2.9 s old at 22.9, too young to replace. At 23 the gear
        // shot appears although the situation no longer asks for it, which shows that the request
        // was kept.
        var flaring = HighOnFinal with { AltitudeFt = 2000 };
        Assert.Equal(P_SPOT_CLOSE_IN_AND_CIRCLE, ShotAt(19.9f, flaring));
        Assert.Equal(P_COCKPIT_ZOOMED, ShotAt(20, flaring));
        Assert.Equal(P_COCKPIT_ZOOMED, ShotAt(22.9f, HighOnFinal with { AltitudeFt = 300 }));
        Assert.Equal(P_SPOT_GEAR, ShotAt(23, HighOnFinal));
    }

    [Fact]
    public void ChanceCutsOnlyOnceAShotHasRunItsLengthAndNothingHoldsIt()
    {
        Assert.Equal(P_SPOT_CLOSE_IN_AND_CIRCLE, ShotAt(26.9f, HighOnFinal));
        // Far more time has passed by now, yet the ACQ phase holds the shot.
        Assert.Equal(P_SPOT_CLOSE_IN_AND_CIRCLE, ShotAt(40, HighOnFinal with { Phase = TAEM_PHASE.ACQ }));

        HashSet<Pellane.EShot> seen = [];
        // The steps of 20 s outlast any shot here, so each call must cut, and only to a listed
        // successor. Three hundred cuts make it very unlikely that one of the ten reachable shots
        // is missed.
        for (int cut = 0; cut < 300; cut++)
        {
            var before = director.shot;
            seen.Add(ShotAt(60 + 20 * cut, HighOnFinal));
            Assert.NotEqual(before, director.shot);
            Assert.Contains(director.shot, director.PossibleTransitions[before]);
        }
        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void TheRollIntoTheTurnIsShownInTheFirstFlightOnly()
    {
        var turning = HighOnFinal with { Phase = TAEM_PHASE.HDG };
        Assert.Equal(P_SPOT_FRONT, ShotAt(20, turning));
        // Reinitialize puts the opening shot back but does not forget that the roll has been
        // shown.
        director.Reinitialize();
        Assert.Equal(P_SPOT_CLOSE_IN_AND_CIRCLE, ShotAt(20, turning));
    }

    [Theory]
    [InlineData(P_COCKPIT_WINDOW, ECameraMode.PPOV)]
    [InlineData(P_SPOT_GEAR, ECameraMode.CHASE)]
    [InlineData((Pellane.EShot)(-1), ECameraMode.CHASE)]
    [InlineData((Pellane.EShot)18, null)]
    public void AnUnknownShotIsSeenFromTheChaseCameraUnlessItLiesBeyondTheLast(Pellane.EShot shot, ECameraMode? camera) =>
        Assert.Equal(camera, Pellane.CameraOf(shot));

    /// <summary>
    /// Replaces the Time of the given situation, so the baseline's own value of 20 never reaches
    /// the director.
    /// </summary>
    Pellane.EShot ShotAt(float time, Pellane.Situation moment)
    {
        director.performCutInFlight(moment with { Time = time });
        return director.shot;
    }
}
