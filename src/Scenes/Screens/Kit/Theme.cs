/*
 * Defines the measures, colours, text styles, sprites and button colours that the screens draw
 * with. Later fields are made from earlier ones: the palette comes first, and the sets of button
 * colours, built by States, come last. Static fields are initialised in the order they are
 * written, so a field must stay below those it reads. Haze reads no field and can be used
 * anywhere, whereas Blue reads Accent and can only be used below it.
 */
using QV.UI;
using Velmora.Engine.UI;

namespace Velmora.Scenes.Screens;

/// <summary>The interface's colours, type and measures. Lengths are canvas units, of which the window is 945 high.</summary>
public static class Theme
{
    /// <summary>
    /// RowWidth is 658 - 2 * 40 = 578. Paragraphs and notices are measured against it before they
    /// are laid out, so it must equal the width that Screen gives its column by setting Margin on
    /// both sides; otherwise their heights no longer fit their line breaks.
    /// </summary>
    public const float SidebarWidth = 658, Margin = 40, RowWidth = SidebarWidth - 2 * Margin;
    public const float Gap = 8, Inset = 24, Corner = 10;

    public static readonly Color Night = Color.Hex(0x0B1220);
    /// <summary>
    /// Panel and Glass take their tint from Night and so must follow it.
    /// </summary>
    public static readonly Color Panel = Night.WithAlpha(0.9f);
    public static readonly Color Glass = Night.WithAlpha(0.92f);
    public static readonly Color Primary = Color.White;
    public static readonly Color Secondary = Color.Hex(0x93A1B5);
    public static readonly Color Accent = Color.Hex(0x4DA3FF);
    public static readonly Color Good = Color.Hex(0x3DDC84);
    public static readonly Color Warning = Color.Hex(0xFFB020);
    public static readonly Color Failure = Color.Hex(0xFF5A52);
    public static readonly Color Surface = Haze(0.07f);
    public static readonly Color Hairline = Haze(0.14f);

    public static readonly TextStyle Headline = new(40, FontWeight.SemiBold, Tracking: -0.015f, LineHeight: 1.2f);
    public static readonly TextStyle Title = new(28, FontWeight.SemiBold, Tracking: -0.01f);
    public static readonly TextStyle Strong = new(23, FontWeight.SemiBold);
    public static readonly TextStyle Label = new(21, FontWeight.Medium);
    public static readonly TextStyle Control = new(19, FontWeight.Medium);
    /// <summary>
    /// Rows.Description reserves its height from this size and line height: two lines take 2 * 19 *
    /// 1.45 = 55.1 units, plus Gap.
    /// </summary>
    public static readonly TextStyle Body = new(19, LineHeight: 1.45f);
    public static readonly TextStyle Caption = new(17);
    public static readonly TextStyle Overline = new(15, FontWeight.SemiBold, Tracking: 0.12f);
    public static readonly TextStyle Figure = new(21, FontWeight.Medium, EvenDigits: true);

    public static readonly Sprite Box = VectorSprite.Rounded(Corner);
    public static readonly Sprite BoxEdge = VectorSprite.Outline(Corner, 1.5f);
    /// <summary>
    /// The radius is not tied to any height, so one sprite serves the thin groove of a slider as
    /// well as the track of a switch.
    /// </summary>
    public static readonly Sprite Capsule = VectorSprite.Rounded(float.MaxValue);

#pragma warning disable format
    /// <summary>
    /// Each line gives States its arguments in the order of the headings. Blue(0) and Haze(0) draw
    /// nothing but keep their hue; ChosenEdge, for one, is invisible until its button is pressed or
    /// chosen.
    /// </summary>
    public static readonly QVButtonStateColors
        //                   resting      hovered              pressed              chosen         disabled
        MainFace    = States(Accent,      Color.Hex(0x74B8FF), Color.Hex(0x3A8BE0), Accent,        Surface),
        CardFace    = States(Surface,     Haze(0.15f),         Haze(0.22f),         Blue(0.2f),    Haze(0.03f)),
        BareFace    = States(Haze(0),     Haze(0.13f),         Haze(0.22f),         Blue(0.26f),   Haze(0)),
        GlassFace   = States(Glass,       Color.Hex(0x22314A), Color.Hex(0x2E4263), Glass,         Glass),
        ChosenEdge  = States(Blue(0),     Blue(0),             Blue(0.5f),          Accent,        Blue(0)),
        SwitchTrack = States(Haze(0.22f), Haze(0.32f),         Blue(0.6f),          Accent,        Surface),
        MainInk     = States(Night,       Night,               Night,               Night,         Haze(0.3f)),
        Ink         = States(Primary,     Primary,             Primary,             Primary,       Haze(0.3f)),
        QuietInk    = States(Secondary,   Primary,             Primary,             Primary,       Haze(0.3f)),
        FleetingInk = States(Secondary,   Primary,             Primary,             Primary,       Haze(0));
#pragma warning restore format

    /// <summary>A veil of cool white, which lightens whatever lies behind it.</summary>
    public static Color Haze(float alpha) => Color.Hex(0xB4CCF0, alpha);

    static Color Blue(float alpha) => Accent.WithAlpha(alpha);

    /// <summary>
    /// Derives the two states that the table has no column for. A chosen button under focus moves
    /// 15% of the way to white of 1.5 times its alpha: for CardFace, alpha goes from 0.2 towards
    /// 0.3 and ends at 0.215. A disabled chosen button turns grey at half the chosen alpha, so a
    /// disabled switch that is on still differs from one that is off. Where chosen equals resting,
    /// as in MainFace, there is nothing to tell apart and the plain disabled colour serves.
    /// </summary>
    static QVButtonStateColors States(Color resting, Color hovered, Color pressed, Color chosen, Color disabled) => new()
    {
        nonActive = resting,
        nonActiveFocused = hovered,
        onClick = pressed,
        active = chosen,
        activeFocused = Color.Lerp(chosen, Primary.WithAlpha(chosen.A * 1.5f), 0.15f),
        disabled = disabled,
        disabledActive = chosen == resting ? disabled : Secondary.WithAlpha(chosen.A / 2),
    };
}
