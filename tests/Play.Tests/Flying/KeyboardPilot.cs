using TAVO;
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests.Flying;

/// <summary>
/// Flies with the arrow keys alone, as the lessons teach: the flight-path symbol onto the diamond, a steady pull through the
/// preflare, and the symbol on the far end of the runway once the diamond has gone out. It sees the head-up display three
/// tenths of a second late and presses or releases a key no more than five times in any second, so a wish for a little
/// stick becomes a short tap and a wish for much of it a long press.
/// </summary>
sealed class KeyboardPilot
{
    const float ReactionSeconds = 0.3f;
    const int ChangesPerSecond = 5;

    /// <summary>Seconds from one press of a key pair to the next, at the soonest.</summary>
    const float TapPeriod = 0.6f;

    /// <summary>Seconds for a held key to move the stick all the way out, and for it to come back once released.</summary>
    const float KeyRise = 0.4f, KeyReturn = 0.15f;

    /// <summary>How far ahead the pilot reads the diamond's motion, and over how long a memory.</summary>
    const float AnticipationSeconds = 0.6f, MemorySeconds = 0.15f;

    /// <summary>Seconds over which a diamond that stays off to one side wins the pilot's full effort.</summary>
    const float PersistenceSeconds = 5;

    /// <summary>The stick the pilot lets the diamond ask for, and what it adds for a diamond that stays away.</summary>
    const float MostGuidedStick = 0.5f, MostPersistence = 0.5f;

    /// <summary>The steady pull of the preflare, held while the flight path is steeper than the given angle.</summary>
    const float PreflarePull = 0.2f, PreflareUntilDeg = -3;

    /// <summary>In the flare: stick per degree of flight path and of bank, degrees of bank per degree off the far end.</summary>
    const float FlarePullPerDeg = 0.2f, FlareRollPerDeg = 0.05f, FlareBankPerDeg = 1, MostFlareBankDeg = 3;

    const float MostFlareStick = 0.5f, SettleKnots = 210, LowerTheNoseKnots = 180;
    const float HudUnitsPerDegree = 140;

    /// <summary>The offset of the guidance diamond from the flight-path symbol that asks for full stick, display units.</summary>
    static readonly Vector2 FullStick = new(500, 900);

    readonly float frameTime;
    readonly Queue<HudBehaviour.HudConfig> seen;
    readonly Queue<float> changes = new();
    readonly Axis roll, pitch;
    Vector2 wishedLately, persistent;
    float now;

    KeyboardPilot(float frameTime)
    {
        this.frameTime = frameTime;
        seen = new(Enumerable.Repeat(default(HudBehaviour.HudConfig), Scalar.RoundToInt(ReactionSeconds / frameTime)));
        roll = new(this, Key.Right, Key.Left, firstLook: 0);
        pitch = new(this, Key.Down, Key.Up, firstLook: TapPeriod / 2);
    }

    /// <summary>The most key changes counted in any one second of the flight.</summary>
    public int BusiestSecond { get; private set; }

    /// <summary>Flies until the nose wheel is down, lets go of the keys, and lets the flight roll to its stop.</summary>
    public static (FlightReport Report, int BusiestSecond) FlyToTheGround(Flight flight)
    {
        var pilot = new KeyboardPilot(flight.Host.FrameTime);
        flight.Until(_ =>
        {
            pilot.Look(flight.Model.HUD.mHudConfig);
            return flight.Gear.WONG;
        });
        flight.Until(_ => pilot.LetGo());
        flight.Host.FrameTime = 0.2f;
        return (flight.Land(), pilot.BusiestSecond);
    }

    void Look(in HudBehaviour.HudConfig current)
    {
        now += frameTime;
        seen.Enqueue(current);
        var hud = seen.Dequeue();
        bool rolling = hud.showRolloutSpeed, flaring = hud.taemPhase == "FNLFLR";

        var wish = Wish(hud);
        var trend = (wish - wishedLately) / MemorySeconds;
        wishedLately += trend * frameTime;
        wish += AnticipationSeconds * trend;

        persistent = hud.taemPhase is null || flaring || rolling
            ? Vector2.Zero
            : Vector2.Clamp(persistent + wish * frameTime / PersistenceSeconds, -new Vector2(MostPersistence), new Vector2(MostPersistence));
        wish += persistent;

        if (rolling)
            wish = Wish(hud);
        else if (flaring)
            wish.Y = Math.Clamp(wish.Y, -MostFlareStick, MostFlareStick);
        else
            wish = Vector2.Clamp(wish, -new Vector2(MostGuidedStick), new Vector2(MostGuidedStick));

        roll.Fly(wish.X);
        pitch.Fly(wish.Y);
    }

    /// <summary>Releases the keys as the budget allows; true once none is held.</summary>
    bool LetGo()
    {
        now += frameTime;
        roll.Release();
        pitch.Release();
        return roll.IsIdle && pitch.IsIdle;
    }

    /// <summary>How much stick the pilot wants, -1 to 1, for a roll to the right and for a pull.</summary>
    static Vector2 Wish(in HudBehaviour.HudConfig hud)
    {
        var symbolDeg = hud.velocityVector / HudUnitsPerDegree;
        float pathDeg = hud.pitch + symbolDeg.Y;
        if (hud.showRolloutSpeed)
            return new(0, hud.airspeed < LowerTheNoseKnots ? -0.3f : 0);
        if (hud.taemPhase == "FLARE")
            return hud.guidance / FullStick + new Vector2(0, pathDeg < PreflareUntilDeg ? PreflarePull : 0);
        if (hud.taemPhase != "FNLFLR")
            return hud.guidance / FullStick;

        // The diamond is out: the flight-path symbol on the far end of the runway until the speed is down to the
        // touchdown's, and then a sink that eases as the wheels come down.
        var farEnd = (hud.runwayHud2 + hud.runwayHud3) / 2;
        var farEndDeg = new Vector2(MathF.Atan2(farEnd.X, farEnd.Z), MathF.Atan2(farEnd.Y, farEnd.Z)) * Scalar.RadToDeg;
        float pullDeg = hud.airspeed > SettleKnots ? farEndDeg.Y - symbolDeg.Y : -0.1f - hud.altitude / 60 - pathDeg;
        float bankDeg = Math.Clamp(FlareBankPerDeg * (farEndDeg.X - symbolDeg.X), -MostFlareBankDeg, MostFlareBankDeg);
        return new(FlareRollPerDeg * (bankDeg - hud.roll), FlarePullPerDeg * pullDeg);
    }

    bool MayChange(int count)
    {
        while (changes.Count > 0 && changes.Peek() <= now - 1) changes.Dequeue();
        return changes.Count + count <= ChangesPerSecond;
    }

    void Changed()
    {
        changes.Enqueue(now);
        BusiestSecond = Math.Max(BusiestSecond, changes.Count);
    }

    /// <summary>How long to press a key for the stick to travel so many stick-seconds, out and back.</summary>
    static float SecondsToPress(float stickSeconds)
    {
        const float ofAFullRise = KeyRise / 2 + KeyReturn / 2;
        // Released before the top, the stick comes back from the fraction of its travel that it reached.
        const float ofAShortTapPerSecondSquared = 1 / (2 * KeyRise) + KeyReturn / (2 * KeyRise * KeyRise);
        return stickSeconds >= ofAFullRise
            ? stickSeconds - ofAFullRise + KeyRise
            : MathF.Sqrt(stickSeconds / ofAShortTapPerSecondSquared);
    }

    /// <summary>One pair of keys: a tap as long as the wish asks, at most once a period, and let go when it has lasted.</summary>
    sealed class Axis(KeyboardPilot pilot, Key more, Key less, float firstLook)
    {
        /// <summary>A wish too small to act on.</summary>
        const float Deadband = 0.05f;

        float nextLook = firstLook, releaseAt;
        Key? held;

        public bool IsIdle => held is null;

        public void Fly(float wish)
        {
            float size = MathF.Min(MathF.Abs(wish), 1);
            Key wanted = wish > 0 ? more : less;
            if (held is { } key && ((key != wanted && size >= Deadband) || pilot.now >= releaseAt - pilot.frameTime / 2))
                Release();
            if (pilot.now < nextLook || size < Deadband)
                return;

            float seconds = SecondsToPress(size * TapPeriod);
            if (held == wanted)
                releaseAt = pilot.now + seconds;
            else if (held is not null || !Press(wanted, seconds))
                return;
            nextLook = pilot.now + TapPeriod;
        }

        bool Press(Key key, float seconds)
        {
            if (!pilot.MayChange(2))
                return false;
            Keyboard.Report(key, true);
            pilot.Changed();
            (held, releaseAt) = (key, pilot.now + seconds);
            return true;
        }

        public void Release()
        {
            if (held is not { } key || !pilot.MayChange(1))
                return;
            Keyboard.Report(key, false);
            pilot.Changed();
            held = null;
        }
    }
}
