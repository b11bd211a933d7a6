/*
 * Chooses mNextShot from a Situation sampled once a frame; performCutInFlight then makes the cut,
 * at the earliest kMinimumShotTime after the last one. The Cover rules ask for shots through
 * SetNextShot and report whether chance must stay out. If none holds, no request is waiting and
 * the shot has had its length, Draw picks from PossibleTransitions and advances mRandom.
 */
using TAVO;
using static QV.Rendering.Pellane.EShot;
using EKscRunway = QV.DataBinding.QVState.FlightConfiguration.Approach.EKscRunway;

namespace QV.Rendering;

// Which shot comes next: the one that the phase of the flight calls for, or else one drawn at random.
public sealed partial class Pellane
{
    /// <summary>Simulated seconds, before which the opening shot is left alone.</summary>
    const float kPlanningStarts = 20;

    /// <summary>
    /// P_SPOT_CIRCLE turns 180 degrees in each 8 seconds, so 16 seconds make one full circle.
    /// </summary>
    const float kOpeningShotTime = 17, kCircleShotTime = 16;
    const uint kSeedMask = (1 << 28) - 1;

    static readonly EShot[] Cockpit = [P_COCKPIT_WIDE, P_COCKPIT_ZOOMED];
    static readonly EShot[] Sides = [P_SPOT_SIDE1, P_SPOT_SIDE2];
    static readonly EShot[] LongLenses = [P_OPPOSITE_THRESHOLD_TRACK, P_TOWER];

    /// <summary>What may follow each shot. No shot follows itself.</summary>
    public readonly IReadOnlyDictionary<EShot, EShot[]> PossibleTransitions = Enum.GetValues<EShot>().ToDictionary(
        current => current, Successors);

    /// <summary>These two shots are asked for once in the director's life, not once a flight.</summary>
    bool mRollingIntoHac, mSideWindow;

    /// <summary>
    /// Only Draw advances it. Reinitialize leaves it alone, so a later flight goes on with the same
    /// sequence.
    /// </summary>
    uint mRandom = Xorshift((uint)Clock.UtcNow.ToLocalTime().Ticks & kSeedMask);

    /// <summary>
    /// Every EShot needs an arm, because PossibleTransitions is built from all of them and a
    /// missing one throws while the director is constructed. Shots that stand in no list, such as
    /// P_COCKPIT_WINDOW or P_RUNWAY, are never drawn and come only from a rule.
    /// </summary>
    static EShot[] Successors(EShot current) => current switch
    {
        P_COCKPIT_WIDE or P_COCKPIT_ZOOMED or P_COCKPIT_WINDOW =>
            [P_SPOT_CIRCLE, P_SPOT_FRONT, P_SPOT_BACK, .. Sides, .. LongLenses, P_FLYBY],
        P_SPOT_CLOSE_IN_AND_CIRCLE or P_SPOT_CIRCLE => [.. Cockpit, .. LongLenses],
        P_FLYBY => [.. Cockpit, .. LongLenses, P_SPOT_FRONT, .. Sides],
        P_SPOT_FRONT => [.. Cockpit],
        P_SPOT_BACK or P_SPOT_SIDE1 or P_SPOT_SIDE2 or P_SPOT_GEAR => [.. Cockpit, .. LongLenses, P_FLYBY],
        P_OPPOSITE_THRESHOLD_TRACK => [.. Cockpit, P_SPOT_CIRCLE, P_SPOT_BACK, .. Sides, P_FLYBY],
        P_TOWER_ZOOM_OUT => [.. Cockpit, P_SPOT_CIRCLE, P_SPOT_FRONT, P_SPOT_BACK, .. Sides, .. LongLenses, P_FLYBY],
        P_THRESHOLD or P_TOWER => [.. Cockpit, P_SPOT_CIRCLE, P_SPOT_FRONT, P_SPOT_BACK, .. Sides, P_FLYBY],
        P_RUNWAY or P_SPOT_RUNWAY_OVERHEAD or P_SPOT_RUNWAY_REFLECTION =>
            [.. Cockpit, P_SPOT_FRONT, P_SPOT_BACK, .. Sides, P_FLYBY],
        _ => throw new ArgumentOutOfRangeException(nameof(current)),
    };

    /// <summary>
    /// One xorshift step; each line works on the result of the one before, so their order matters.
    /// For example, 1 becomes 8193, stays 8193, and returns 270369.
    /// </summary>
    static uint Xorshift(uint bits)
    {
        bits ^= bits << 13;
        bits ^= bits >> 17;
        return bits ^ bits << 5;
    }

    /// <summary>
    /// Seconds before chance may replace a shot; a rule may do so sooner.
    /// </summary>
    static float LengthOf(EShot shot) => shot switch
    {
        P_SPOT_CLOSE_IN_AND_CIRCLE => kOpeningShotTime,
        P_SPOT_CIRCLE => kCircleShotTime,
        _ => kDefaultShotTime,
    };

    /// <summary>Each rule says whether it holds the shot against chance. All are asked, and the last request wins.</summary>
    void PlanNextShot(in Situation now)
    {
        if (now.Time < kPlanningStarts)
            return;
        // The single | runs every rule, where || would stop at the first that holds. At 400 ft and
        // -9000 ft along, near the centreline, CoverThreshold can so replace the request of
        // CoverDescent with P_SPOT_BACK.
        bool held = CoverTurn(now.Phase) | CoverDescent(now) | CoverThreshold(now) | CoverTouchdown(now) | CoverRollout(now);
        // A drawn shot that still waits, as P_FLYBY does for its next spot, is not drawn anew in
        // each frame.
        if (!held && mNextShot == shot && now.Time - mPellaneTime >= LengthOf(shot))
            mNextShot = Draw(PossibleTransitions[shot]);
    }

    bool CoverTurn(TAEM_PHASE phase)
    {
        if (phase is >= TAEM_PHASE.HDG and <= TAEM_PHASE.HDG90)
            AskOnce(P_SPOT_FRONT, ref mRollingIntoHac);
        if (phase == TAEM_PHASE.HDG90)
            AskOnce(P_COCKPIT_WINDOW, ref mSideWindow);
        // Asked in each frame but not held: chance may cut away after 8 seconds, and the next
        // frame asks for this shot again.
        if (phase == TAEM_PHASE.PREFNL)
            SetNextShot(P_OPPOSITE_THRESHOLD_TRACK);
        // These phases ask for nothing and just keep the shot that is on.
        return phase is TAEM_PHASE.STURN or TAEM_PHASE.ACQ;
    }

    bool CoverDescent(in Situation now) => now.AltitudeFt switch
    {
        >= 1300 and < 2300 => shot == P_COCKPIT_WIDE || Hold(P_COCKPIT_ZOOMED),
        >= 320 and < 1300 => Hold(Approach.runway.value is EKscRunway.KSC33 ? P_TOWER_ZOOM_OUT : P_OPPOSITE_THRESHOLD_TRACK),
        >= 200 and < 320 when !now.GearIsOut => Hold(P_SPOT_GEAR),
        _ => false,
    };

    /// <summary>
    /// AlongFt grows towards the runway's centre. Between the bands, at -8200 for example, this
    /// rule leaves the choice to the others.
    /// </summary>
    bool CoverThreshold(in Situation now) => now switch
    {
        { AlongFt: >= -11_000 and < -8500, AsideFt: < 60, AltitudeFt: > 10 and < 500 } => Hold(P_SPOT_BACK),
        { AlongFt: >= -8000 and < -6500, AsideFt: < 30, AltitudeFt: > 10 and < 200 } => Hold(P_THRESHOLD),
        { AlongFt: >= -6500, OnMainWheels: false } => Hold(P_RUNWAY),
        _ => false,
    };

    /// <summary>
    /// On the main wheels the last arm holds the current shot without a request, as in the first 2
    /// seconds after touchdown.
    /// </summary>
    bool CoverTouchdown(in Situation now) => now switch
    {
        { OnMainWheels: true, ChuteSeconds: < 0, TouchdownSeconds: >= 2 } => Hold(P_SPOT_RUNWAY_REFLECTION),
        { OnMainWheels: true, ChuteSeconds: >= 4, OnNoseWheel: false } => Hold(P_SPOT_FRONT),
        _ => now.OnMainWheels,
    };

    /// <summary>
    /// The switch binds tighter than &amp;&amp;, so nothing is asked until the nose wheel is down.
    /// The first match wins, hence the rising limits: 45 knots gives P_OPPOSITE_THRESHOLD_TRACK.
    /// </summary>
    bool CoverRollout(in Situation now) => now.OnNoseWheel && now.Knots switch
    {
        <= 10 => Hold(P_SPOT_SIDE1),
        <= 30 => Hold(P_TOWER),
        <= 60 => Hold(P_OPPOSITE_THRESHOLD_TRACK),
        < 80 => Hold(P_SPOT_RUNWAY_OVERHEAD),
        _ => false,
    };

    /// <summary>
    /// True even when the shot is on already and SetNextShot returns false, since chance must still
    /// stay out.
    /// </summary>
    bool Hold(EShot wanted)
    {
        SetNextShot(wanted);
        return true;
    }

    void AskOnce(EShot wanted, ref bool asked)
    {
        if (!asked)
            SetNextShot(wanted);
        // Set even if the shot was on already and no request was made.
        asked = true;
    }

    EShot Draw(EShot[] candidates)
    {
        // Scales 32 random bits to an index below the length: 0x80000000 with 5 candidates gives
        // 2. The ulong keeps the product from overflowing; an empty list would fail at the lookup.
        ulong index = (ulong)mRandom * (uint)candidates.Length >> 32;
        mRandom = Xorshift(mRandom);
        return candidates[index];
    }

    /// <summary>What the director sees of the flight. Lengths are in the runway's frame, from its centre.</summary>
    /// <param name="ChuteSeconds">Since the chute came out; negative until then.</param>
    internal readonly record struct Situation(
        float Time, TAEM_PHASE Phase, float AltitudeFt, float AlongFt, float AsideFt, float Knots,
        bool GearIsOut, bool OnMainWheels, bool OnNoseWheel, float TouchdownSeconds, float ChuteSeconds)
    {
        public static Situation Of(OrbiterImplementation orbiter)
        {
            var (time, navigation, gear) = (TavoTime.SimulatedTime, orbiter.mNavigation, orbiter.LandingGear);
            return new(
                time, navigation.mGuidance.taemPhase, navigation.AltitudeFt, navigation.mPosition.Z,
                MathF.Abs(navigation.mPosition.X), navigation.EquivalentAirspeedKnots,
                gear.GearDeployed, gear.WOW, gear.WONG, time - orbiter.TouchdownTime, time - gear.Chute.DeploymentTime);
        }
    }
}
