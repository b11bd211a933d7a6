/*
 * Draws the display from mHudConfig, which it reads and does not change. DrawHud runs the drawing
 * steps in order, skipping those whose flags are off. Between groups it resets the clipping
 * window, and a window holds until the next replaces it, so a step moved elsewhere is cut
 * differently. Symbols that turn with the horizon set _affineTransform first and then call
 * _DrawChar or _DrawString, while the others go through _DrawCharAt and _DrawStringAt. Numbers are
 * formatted by Digits into a stack buffer that the calling step owns.
 */
using System.Globalization;

namespace TAVO;

// The layout of the display.
public sealed partial class HudBehaviour
{
    const float SmallAdvance = 6 * _hudScale, LargeAdvance = 8 * _hudScale;

    /// <summary>A tape moves this far for 500 ft or 5 kt, and the glideslope mark for one unit.</summary>
    const float TapeStep = 25 * _hudScale;

    /// <summary>Where the tapes' labels and their pointers stand to either side.</summary>
    const float TapeX = 816.6375f, TapePointerX = 903.65625f;

    const float StatusLineY = hudOffset - 1030.8375f;
    const int MarksPerSide = 5;

    /// <summary>The digital readouts' offset from the flight-path symbol.</summary>
    static readonly Vector2 ReadoutOffset = new(334.6875f, 133.875f);

    /// <summary>Turns with the horizon.</summary>
    float2x3 Rolled => float2x3.MakeRotation(-mHudConfig.roll * Scalar.DegToRad);

    /// <summary>The height as the digital readout gives it: rounded up, in steps that shrink toward the ground.</summary>
    internal static int RoundedAltitude(float feet) => (int)(feet + 0.5f) switch
    {
        <= 40 and var n => n,
        < 400 and var n => (n + 9) / 10 * 10,
        < 1000 and var n => (n + 90) / 100 * 100,
        var n => (n + 190) / 200 * 200,
    };

    /// <summary>The longest text of the display: a sign, ten digits and a letter, with room to spare.</summary>
    const int TextLength = 16;

    /// <summary>A whole number written into the buffer between a prefix and a suffix.</summary>
    static ReadOnlySpan<char> Digits(int number, Span<char> buffer, string prefix = "", string suffix = "")
    {
        // CopyTo throws when the buffer is too short, whereas a failed TryFormat just reports a
        // length of 0, so the buffer must hold prefix, number and suffix together. The result is a
        // view of the buffer: use it before the buffer is written again.
        prefix.CopyTo(buffer);
        number.TryFormat(buffer[prefix.Length..], out int length, default, CultureInfo.InvariantCulture);
        length += prefix.Length;
        suffix.CopyTo(buffer[length..]);
        return buffer[..(length + suffix.Length)];
    }

    static ReadOnlySpan<char> Rounded(float value, Span<char> buffer) => Digits((int)(value + 0.5f), buffer);

    /// <summary>The height on the display of something this many degrees below the boresight.</summary>
    static float Below(float degrees) => -_hudImageDistance * MathF.Tan(degrees * Scalar.DegToRad);

    /// <summary>
    /// Cuts toward zero to a multiple of the step: 12,740 in steps of 500 is 25.48, cut to 25,
    /// giving 12,500. NaN and infinity have no dependable conversion to int, so they give 0.
    /// </summary>
    static int TruncatedTo(int step, float value) => float.IsFinite(value) ? (int)(value / step) * step : 0;

    void DrawHud()
    {
        ref readonly var hud = ref mHudConfig;
        _DrawHudSymbols();
        if (hud.showSpeedbrake)
            _DrawSpeedbrake();
        if (hud.showDigitalAltitude)
            _DrawDigitalAltitude();
        if (hud.showDigitalAirspeed)
            _DrawDigitalAirspeed();
        if (hud.showNormalAcceleration)
            _DrawNormalAcceleration();
        if (hud.showRolloutSpeed)
            _DrawRolloutSpeed();

        // The window reaches 1,200 up and down from hudOffset, so y runs from about -1,900 to 500.
        ClipToDataArea(850, 1200);
        if (hud.showRunwayOverlay || !QVState.global.game.display.cameraIsInternal.value)
            _DrawRunway();

        ClipToDataArea(1200, 850);
        if (hud.showHorizon || hud.showPitchScales)
            _DrawPitchScales();

        ClipToDataArea(float.PositiveInfinity, 750);
        if (hud.showAltitudeTape)
            _DrawAltitudeTape();
        if (hud.showAirspeedTape)
            _DrawAirspeedTape();
    }

    void ClipToDataArea(float halfWidth, float halfHeight) =>
        _clipper.SetClip(new Vector2(-halfWidth, hudOffset - halfHeight), new Vector2(halfWidth, hudOffset + halfHeight));

    void _DrawHudSymbols()
    {
        const float OuterGlideslopeDeg = -20;
        ref readonly var hud = ref mHudConfig;
        var path = hud.velocityVector;

        if (hud.showBoresight)
            _DrawCharAt(HudAtlas.Boresight, 0, 0);
        if (hud.showCss)
            _DrawStringAt("css", -803.25006f, hudOffset - 1271.8125f);
        if (hud.showTaemPhase)
            _DrawStringAt(hud.taemPhase, -568.96875f, StatusLineY);
        if (hud.showGearStatus)
            _DrawStringAt(hud.gearStatus, -502.03125f, hudOffset + 468.5625f);
        if (hud.showGlideslopeIndicator)
            _DrawCharAt(HudAtlas.GlideslopeMark, 1017.45f, hudOffset - hud.glideslopeIndicator * TapeStep);
        // The exact comparison works because PlaceFlightPathSymbol assigns exactly 1 while caged;
        // the symbol changes shape as soon as the cage starts to open, though it goes on sliding
        // for seconds.
        if (hud.showVelocityVector)
            _DrawCharAt(hud.velocityVectorIsCaged == 1 ? HudAtlas.CagedFlightPath : HudAtlas.FlightPath, path.X, path.Y);
        if (hud.showGuidance)
            _DrawCharAt(HudAtlas.Guidance, path.X + hud.guidance.X, path.Y + hud.guidance.Y);
        if (hud.showOGSIndicator)
            DrawPathReference(OuterGlideslopeDeg);
        if (hud.showFlareIndicator)
            DrawPathReference(hud.flareAngle * Scalar.RadToDeg);
    }

    /// <summary>A pair of triangles at a flight-path angle, level with the horizon and in line with the path symbol.</summary>
    void DrawPathReference(float degrees)
    {
        // Turning the path symbol back by the roll gives its distance along the horizon, and
        // turning the new pair forward again keeps that distance. With a pitch of -10° and a path
        // of -20°, Below(10) sets the pair about 1,411 under the boresight at wings level.
        float alongHorizon = (Rolled.inverse * mHudConfig.velocityVector).X;
        _affineTransform = Rolled.SetRotatedTranslation(new Vector2(alongHorizon, Below(mHudConfig.pitch - degrees)));
        _DrawChar(HudAtlas.PathReference);
    }

    void _DrawSpeedbrake()
    {
        _DrawCharAt(HudAtlas.SpeedbrakeScale, OnScale(0.5f), StatusLineY);
        _DrawCharAt(HudAtlas.SpeedbrakeCommand, OnScale(mHudConfig.speedbrakeCommand), StatusLineY - 7 * _hudScale);
        _DrawCharAt(HudAtlas.SpeedbrakePosition, OnScale(mHudConfig.speedbrakeActual), StatusLineY + 4 * _hudScale);

        // A closed brake lies at 5 scale units and a full one at 43; the scale's own symbol is
        // placed at 0.5, which is 24.
        static float OnScale(float opening) => (5 + 38 * opening) * _hudScale;
    }

    void _DrawDigitalAltitude()
    {
        var at = mHudConfig.velocityVector + ReadoutOffset;
        var text = Digits(
            RoundedAltitude(mHudConfig.altitude), stackalloc char[TextLength], suffix: mHudConfig.altitudeIsRadar ? "R" : "");
        _DrawStringAt(text, at.X, at.Y, largeDigits: true);
    }

    void _DrawDigitalAirspeed()
    {
        var path = mHudConfig.velocityVector;
        var text = Rounded(mHudConfig.airspeed, stackalloc char[TextLength]);
        _DrawStringAt(text, path.X - ReadoutOffset.X - 80 * text.Length, path.Y + ReadoutOffset.Y, largeDigits: true);
    }

    /// <summary>The whole g stand right-aligned in three places, padded with spaces, before the point and the tenths.</summary>
    void _DrawNormalAcceleration()
    {
        const float Y = hudOffset - 133.875f;
        const float ThreePlacesX = -622.51874f;
        // Adding 0.05 before cutting rounds to tenths, and doing so before the whole part is taken
        // carries over: 9.97 becomes 10.02 and reads 10.0.
        float size = MathF.Abs(mHudConfig.normalAcceleration) + 0.05f;
        int whole = (int)size;
        // The padding fills the whole part to three characters, with the sign next to the digits:
        // -1.27 gives " -1" and 12 gives " 12".
        string padding = (mHudConfig.normalAcceleration < 0, whole >= 10) switch
        {
            (true, true) => "-",
            (true, false) => " -",
            (false, true) => " ",
            (false, false) => "  ",
        };
        Span<char> buffer = stackalloc char[TextLength];
        var text = Digits(whole, buffer, prefix: padding);

        // Handed over before the buffer is reused for the tenths, which overwrite this text.
        _DrawStringAt(text, ThreePlacesX - (text.Length - 3) * SmallAdvance, Y);
        _DrawCharAt(HudAtlas.DecimalPoint, -418.6125f, Y);
        _DrawStringAt(Digits((int)(size * 10) % 10, buffer), -355.33124f, Y);
        _DrawCharAt('g', -277.9875f, Y);
    }

    void _DrawRolloutSpeed()
    {
        const float Offset = 200.81252f;
        bool overGround = mHudConfig.rolloutSpeedIsGroundSpeed;
        var text = Rounded(overGround ? mHudConfig.groundspeed : mHudConfig.airspeed, stackalloc char[TextLength]);
        _DrawStringAt(text, -Offset - text.Length * LargeAdvance, Offset, largeDigits: true);
        if (overGround)
            _DrawCharAt('G', -763.3125f, Offset);
    }

    void _DrawRunway()
    {
        ref readonly var hud = ref mHudConfig;
        _DrawAALine(hud.runwayHud0, hud.runwayHud1);
        _DrawAALine(hud.runwayHud1, hud.runwayHud2);
        _DrawAALine(hud.runwayHud2, hud.runwayHud3);
        _DrawAALine(hud.runwayHud3, hud.runwayHud0);
        _DrawAALine(hud.runwayHud4, hud.runwayHud5);

        foreach (var point in (ReadOnlySpan<Vector3>)[hud.runwayHud4, hud.runwayHud5])
        {
            // Project divides by Z, so a point level with the eye has no finite place and one
            // behind it would appear mirrored; such points get no mark.
            if (point.Z > NearPlane)
                _DrawCharAt(HudAtlas.RunwayMark, Project(point).X, Project(point).Y);
        }
    }

    /// <summary>A rung every 5°. The ladder turns about the data area's centre, not about the boresight.</summary>
    void _DrawPitchScales()
    {
        const float DataAreaBelowDeg = 5;
        const float CosineOfWidestAngle = 0.9f;
        var rolled = Rolled;
        int limit = mHudConfig.showPitchScales ? 90 : 0;
        Span<char> buffer = stackalloc char[TextLength];

        for (int rung = limit; rung >= -limit; rung -= 5)
        {
            // The centre lies 5° below the boresight in the airframe, so its share along the pitch
            // axis follows the cosine of the roll. At zero pitch and wings level the -5° rung
            // gives 0 - (-5) - 5 = 0, exactly the centre; upside down, the +5° rung does.
            float belowCentre = mHudConfig.pitch - rung - DataAreaBelowDeg * rolled.m00;
            // Drops rungs more than about 25.8° from the centre. The tangent repeats every 180°,
            // so without this test a rung behind the orbiter would be drawn as though ahead.
            if (MathF.Cos(belowCentre * Scalar.DegToRad) <= CosineOfWidestAngle)
                continue;

            _affineTransform = rolled.SetRotatedTranslation(0, Below(belowCentre), hudOffset);
            _DrawChar(rung switch { 0 => HudAtlas.Horizon, > 0 => HudAtlas.ClimbLadder, _ => HudAtlas.DiveLadder });
            if (rung == 0)
                continue;

            var label = Digits(rung, buffer);
            // Starts from the rung's own transform, so the label turns with it. Taking off the
            // length right-aligns the label, and the sign shifts it from the rung toward the
            // horizon.
            _affineTransform =
                _affineTransform.TranslatedBy(41 * _hudScale - label.Length * SmallAdvance, -Math.Sign(rung) * SmallAdvance);
            _DrawString(label);
        }
    }

    void _DrawAltitudeTape()
    {
        const int FeetPerMark = 500;
        _DrawCharAt(HudAtlas.TapePointer, TapePointerX, hudOffset);
        Span<char> buffer = stackalloc char[TextLength];
        for (int mark = -MarksPerSide; mark <= MarksPerSide; mark++)
        {
            // At 12,740 ft the middle mark is 12,500 and the candidates run from 10,000 to 15,000;
            // 13,000 then stands 260 / 500 = 0.52 of a TapeStep above the centre.
            int feet = TruncatedTo(FeetPerMark, mHudConfig.altitude) + mark * FeetPerMark;
            float y = (feet - mHudConfig.altitude) / FeetPerMark * TapeStep;
            if (!IsOnTape(y))
                continue;

            var label = feet % 1000 != 0 ? "-" : Digits(feet / 1000, buffer, suffix: feet % 5000 == 0 ? "k" : "");
            _DrawStringAt(label, TapeX - (label.Length - 1) * SmallAdvance, hudOffset + y);
        }
    }

    /// <summary>Higher speeds lie lower, so that both tapes move the same way in a dive.</summary>
    void _DrawAirspeedTape()
    {
        const int KnotsPerMark = 5;
        _DrawCharAt(HudAtlas.TapePointer, -TapePointerX, hudOffset);
        Span<char> buffer = stackalloc char[TextLength];
        for (int mark = -MarksPerSide; mark <= MarksPerSide; mark++)
        {
            // Cutting to 10 rather than 5 starts from a numbered mark: 253 kt gives 250, with
            // candidates from 225 to 275. The mark for 255 then lies 0.4 of a TapeStep below the
            // centre.
            int knots = TruncatedTo(2 * KnotsPerMark, mHudConfig.airspeed) + mark * KnotsPerMark;
            float y = (mHudConfig.airspeed - knots) / KnotsPerMark * TapeStep;
            if (!IsOnTape(y))
                continue;

            var label = knots % 10 != 0 ? "-  " : Digits(knots, buffer);
            _DrawStringAt(label, -TapeX + (3 - label.Length) * SmallAdvance, hudOffset + y);
        }
    }

    /// <summary>
    /// The limit exceeds the clip's half height of 750, so a label partly past the edge is still
    /// drawn and left to the clipper. NaN fails the comparison, so a mark without a valid height is
    /// dropped.
    /// </summary>
    static bool IsOnTape(float y) => MathF.Abs(y) < 1125;
}
