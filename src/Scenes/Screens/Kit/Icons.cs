/*
 * Holds the line icons of the screens as sprites made once from SVG path strings and shared by
 * whoever draws them. Apart from the two stars, they go through Line, which gives them one stroke
 * width. In the paths a capital letter takes absolute positions and a small one takes steps from
 * the current point, with y growing downwards. Colour and size are not set here but by the image
 * that shows the sprite, as in Elements.Icon.
 */
using Velmora.Engine.UI;

namespace Velmora.Scenes.Screens;

/// <summary>Line icons on a grid of 24.</summary>
public static class Icons
{
    /// <summary>
    /// Two half circles of radius 9, from (3, 12) to (21, 12) and back, since a single arc that
    /// ends where it starts draws nothing. Whatever is appended must begin with M, to start a new
    /// stroke.
    /// </summary>
    const string Circle = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0";
    /// <summary>
    /// Numbers run together where a sign or a second point parts them: "6.9.8-5.1" reads as 6.9,
    /// 0.8 and -5.1. The outline is symmetric about x = 12, with side tips at 2.2 and 21.8.
    /// </summary>
    const string StarPath = "M12 2.2l2.9 6.3 6.9.8-5.1 4.7 1.4 6.8L12 17.4l-6.1 3.4 1.4-6.8-5.1-4.7 6.9-.8z";

    public static readonly Sprite Left = Line("M15 5l-7 7 7 7");
    public static readonly Sprite Right = Line("M9 5l7 7-7 7");
    /// <summary>
    /// From (5, 15) the line goes to (12, 8) and on to (19, 15); the smaller y is the higher point,
    /// so the tip is on top.
    /// </summary>
    public static readonly Sprite Up = Line("M5 15l7-7 7 7");
    public static readonly Sprite Down = Line("M5 9l7 7 7-7");
    public static readonly Sprite Play = Line("M7 4.5l12.5 7.5L7 19.5z");
    public static readonly Sprite Pause = Line("M7 5h3v14H7zM14 5h3v14h-3z");
    public static readonly Sprite Rewind = Line("M6 5v14M19 5.5v13L9 12z");
    /// <summary>
    /// The arc's flags 1 1 choose the long way round, clockwise, to (4, 13). The second stroke is
    /// the arrow's corner at (4, 9).
    /// </summary>
    public static readonly Sprite Restart = Line("M4.5 9A8 8 0 1 1 4 13M4 4v5h5");
    public static readonly Sprite Shuffle = Line("M3 7h3c5 0 5 10 10 10h5M3 17h3c5 0 5-10 10-10h5M18 4l3 3-3 3M18 14l3 3-3 3");
    public static readonly Sprite Exit = Line("M10 4H5v16h5M10 12h11M17 8l4 4-4 4");
    /// <summary>
    /// Two rails with a knob of radius 3 on each. The upper rail breaks from x = 13 to 19 and the
    /// lower from 5 to 11, just where the knobs sit, so no line crosses them.
    /// </summary>
    public static readonly Sprite Settings =
        Line("M3 7h10M19 7h2M3 17h2M11 17h10M13 7a3 3 0 1 0 6 0a3 3 0 1 0-6 0M5 17a3 3 0 1 0 6 0a3 3 0 1 0-6 0");
    public static readonly Sprite Orbiter =
        Line("M12 2c1.4 1.5 2 3.5 2.2 6l1.3 5 5.5 5v2H3v-2l5.5-5 1.3-5c.2-2.5.8-4.5 2.2-6zM12 15v7");
    public static readonly Sprite Globe = Line(Circle + "M3 12h18M12 3c5 5 5 13 0 18c-5-5-5-13 0-18");
    public static readonly Sprite Lesson = Line("M2 9l10-5 10 5-10 5zM6 11.5V17c4 3 8 3 12 0v-5.5M22 9v6");
    public static readonly Sprite Autopilot = Line(Circle + "M6.5 12h3l2.5 2.5 2.5-2.5h3M12 3v3");
    public static readonly Sprite Chart = Line("M4 4v16h17M9 16v-4M13.5 16V7M18 16v-6");
    /// <summary>
    /// The last stroke is only 0.1 long and serves as a dot, which gets its visible size from the
    /// line's width. Other icons make their dots the same way.
    /// </summary>
    public static readonly Sprite Info = Line(Circle + "M12 11v5.5M12 7.6v.1");
    public static readonly Sprite Wind =
        Line("M3 9h9.5a2.7 2.7 0 1 0-2.6-3.4M3 13h15.5a2.7 2.7 0 1 0-2.6-3.4M3 17h10a2.5 2.5 0 1 1-2.4 3.1");
    public static readonly Sprite Clock = Line(Circle + "M12 7v5l3.5 2");
    public static readonly Sprite Rank = Line("M5 8l7-4 7 4M5 14l7-4 7 4M5 20l7-4 7 4");
    public static readonly Sprite Lock = Line("M5 11h14v10H5zM8 11V7a4 4 0 0 1 8 0v4M12 15v2");
    public static readonly Sprite Keyboard = Line("M2 6h20v12H2zM6 10h.1M10 10h.1M14 10h.1M18 10h.1M7.5 14.5h9");
    public static readonly Sprite Stick = Line("M9 6a3 3 0 1 0 6 0a3 3 0 1 0-6 0M12 9v7M4 16h16v5H4zM7 16v-2");
    public static readonly Sprite Gamepad = Line("M7 6h10c3 0 4.2 4 5 10c.3 3-3 4-4.5 1.5L16 15H8l-1.5 2.5C5 20 1.7 19 2 16c.8-6 2-10 5-10zM6 10.5h3M7.5 9v3M16.5 10.5h.1");
    public static readonly Sprite Eye = Line("M2 12c5-9 15-9 20 0c-5 9-15 9-20 0zM9 12a3 3 0 1 0 6 0a3 3 0 1 0-6 0");
    public static readonly Sprite Camera = Line("M2 7h13v10H2zM15 11l7-4v10l-7-4");
    public static readonly Sprite Speaker = Line("M3 9h4l5-4v14l-5-4H3zM15.5 9c1.5 2 1.5 4 0 6M18.5 6c3 4 3 8 0 12");
    public static readonly Sprite Monitor = Line("M3 4h18v12H3zM8 20h8M12 16v4");
    public static readonly Sprite Terminal = Line("M3 5h18v14H3zM7 9.5l3 2.5-3 2.5M13 15h4");
    public static readonly Sprite List = Line("M9 6h12M9 12h12M9 18h12M4 6h.1M4 12h.1M4 18h.1");
    public static readonly Sprite Podium = Line("M2 20v-8h6.5M8.5 20V6h7v14M15.5 15H22v5H2");
    public static readonly Sprite Medal = Line("M6.5 15.5a5.5 5.5 0 1 0 11 0a5.5 5.5 0 1 0-11 0M9 11L5 3h5l2 4 2-4h5l-4 8");
    public static readonly Sprite Person = Line("M8 8a4 4 0 1 0 8 0a4 4 0 1 0-8 0M4 21c0-8 16-8 16 0");
    /// <summary>
    /// The control points at x = -3 and 27 lie off the grid but only pull the curve, which itself
    /// turns back near 3.8 and 20.2.
    /// </summary>
    public static readonly Sprite Heart = Line("M12 20C-3 10 6 0 12 7.5C18 0 27 10 12 20z");
    public static readonly Sprite Film = Line("M3 5h18v14H3zM10 9l5 3-5 3z");
    public static readonly Sprite Book = Line("M12 6C9 4 6 4 3 5v14c3-1 6-1 9 1c3-2 6-2 9-1V5c-3-1-6-1-9 1v14");
    public static readonly Sprite Mail = Line("M3 5h18v14H3zM3 6l9 7 9-7");
    public static readonly Sprite Save = Line("M12 3v12M7.5 10.5L12 15l4.5-4.5M4 16v4h16v-4");
    public static readonly Sprite Load = Line("M12 15V3M7.5 7.5L12 3l4.5 4.5M4 16v4h16v-4");
    public static readonly Sprite Alert = Line("M12 3.5L22 20H2zM12 10v4.5M12 17.3v.1");
    public static readonly Sprite Wheel = Line("M6.5 15.5a5.5 5.5 0 1 0 11 0a5.5 5.5 0 1 0-11 0M12 15.5V3M7 3h10M12 8l5-5");
    public static readonly Sprite Chute = Line("M3 11C3 0 21 0 21 11zM3 11l9 10 9-10M9 11l3 10 3-10");
    /// <summary>
    /// The second arc's step of 10.5 each way leads from (9.5, 4) back to the start at (20, 14.5),
    /// so change both arcs together.
    /// </summary>
    public static readonly Sprite Moon = Line("M20 14.5A8.5 8.5 0 1 1 9.5 4a7 7 0 0 0 10.5 10.5z");
    public static readonly Sprite Compass = Line(Circle + "M16 8l-2.5 5.5L8 16l2.5-5.5z");
    public static readonly Sprite Check = Line("M5 12.5l4.5 4.5L19 7.5");
    /// <summary>
    /// Both stars use the same path, so one laid over the other at equal size lines up.
    /// </summary>
    public static readonly Sprite StarOutline = VectorSprite.Path(StarPath, 1);
    public static readonly Sprite Star = VectorSprite.Path(StarPath);
    /// <summary>
    /// Three quarters of a circle about (12, 12), clockwise from the top to the left side.
    /// </summary>
    public static readonly Sprite Arc = Line("M12 3a9 9 0 1 1-9 9");

    static VectorSprite Line(string path) => VectorSprite.Path(path, lineWidth: 1.6f);
}
