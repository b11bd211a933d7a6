/*
 * Turns the age of the current shot into lens, distance and angles, and writes them to state.
 * Direct calls WieldCamera in each running frame after performCutInFlight, so a new shot starts at
 * age zero, and before positionFlybyCamera, which sets the fly-by spot. Lens, Spot and Seat copy
 * state and replace only the values that their kind of shot needs.
 */
using static QV.Rendering.Pellane.EShot;

namespace QV.Rendering;

// How the camera moves within each shot.
public sealed partial class Pellane
{
    /// <summary>What a shot does not use stays as an earlier one left it.</summary>
    void WieldCamera(in Situation now)
    {
        // The shot's age in ordinary shot lengths, and 1 or -1 to mirror the move with the direction of the turn.
        float u = (now.Time - mPellaneTime) / kDefaultShotTime, w = Approach.hac.winding;
        float zoomed = Game.device == QVState.Game.EDevice.TABLET ? 65 : 50;
        // The reflection shot takes its side from the runway and not from w: a runway value of 0
        // gives -90, any other 90.
        float abeam = Convert.ToInt32(Approach.runway.value) == 0 ? -90 : 90;

#pragma warning disable format
        // The age u has no upper limit, so a held shot moves on past u = 1.
        // P_SPOT_CLOSE_IN_AND_CIRCLE starts at 2000 / 2 = 1000 m and has come to 2000 / 32 = 62.5
        // m after 8 seconds.
        state = shot switch
        {   //                                 lens     distance             heading                  elevation
            P_SPOT_CLOSE_IN_AND_CIRCLE => Spot(75,      2000 / (30 * u + 2), (180 * u - 30) * w,      30 * u - 20),
            P_SPOT_CIRCLE              => Spot(75,      100,                 (180 * u - 240) * w,     30 * u - 20),
            P_SPOT_FRONT               => Spot(7.5f,    400 - 10 * u,        (10 * u + 175) * w,      6 * u - 2),
            P_SPOT_BACK                => Spot(60,      100 - 10 * u,        (10 * u - 5) * w,        20 * u - 5),
            P_SPOT_SIDE1               => Spot(75,      100 - 10 * u,        90 * w,                  45),
            P_SPOT_SIDE2               => Spot(75,      100 - 10 * u,        -90 * w,                 45),
            P_SPOT_GEAR                => Spot(25,      100,                 180 - (10 - 20 * u) * w, 10 * u - 20),
            P_SPOT_RUNWAY_OVERHEAD     => Spot(30,      200,                 180 * u * w - 90,        80 - 35 * u),
            P_SPOT_RUNWAY_REFLECTION   => Spot(30,      200,                 abeam,                   0),

            //                                 lens     heading        elevation  forward            right
            P_COCKPIT_WIDE             => Seat(80,      0,             5,         0.04f * u - 0.02f, 0),
            P_COCKPIT_ZOOMED           => Seat(zoomed,  0,             5,         0.04f * u - 0.02f, 0),
            P_COCKPIT_WINDOW when w == 1
                                       => Seat(90,      -10 * u - 35,  0,         -0.1f,             -0.1f),
            P_COCKPIT_WINDOW           => Seat(90,      10 * u + 50,   0,         -0.01f,            0.01f),

            P_FLYBY                    => Lens(60),
            P_THRESHOLD                => Lens(10),
            P_RUNWAY                   => Lens(2.5f),
            P_OPPOSITE_THRESHOLD_TRACK => Lens(now.OnMainWheels ? 1 : 0.5f),
            P_TOWER                    => Lens(now.OnMainWheels ? 1.5f : 0.75f),
            P_TOWER_ZOOM_OUT           => Lens(18 * u + 2),
            _                          => state,
        };
#pragma warning restore format
    }

    /// <summary>
    /// Copying state keeps the shot and the fly-by spot; a fresh PellaneState would fall back to
    /// the enum's zero, P_COCKPIT_WIDE.
    /// </summary>
    PellaneState Lens(float degrees) => state with { fieldOfView = degrees };

    PellaneState Spot(float lens, float distance, float heading, float elevation) =>
        Lens(lens) with { spotplaneDistance = distance, lookLeftRight = heading, lookUpDown = elevation };

    /// <summary>
    /// The wide and zoomed cockpit shots use forward for a slow drift, from -0.02 to 0.02 m in 8
    /// seconds.
    /// </summary>
    PellaneState Seat(float lens, float heading, float elevation, float forward, float right) =>
        Lens(lens) with { lookLeftRight = heading, lookUpDown = elevation, headForward = forward, headRight = right };
}
