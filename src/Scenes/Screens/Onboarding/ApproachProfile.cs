/*
 * Draws the approach as one row: ground and runway lines, three joined legs with captions, then
 * the orbiter. Row takes the legs to stress, and lesson cards pass either one flag or All. Line
 * turns path strings, written in row units, into stroked icons, while the captions come from the
 * translation keys in Parts.
 */
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The final approach seen from the side, not to scale. Coordinates run right and down from the picture's corner.</summary>
static class ApproachProfile
{
    const float Height = 272;

    /// <summary>The orbiter from the side, nose to the right, on a grid of 24.</summary>
    const string Orbiter = "M1.5 14.4L1.2 11.4L2.6 11L1.2 5.6H2.8L7 10.6H18.6L20.2 11.8Q23.6 12.8 23.6 13.6Q23.6 14.4 20 14.4z";

    /// <summary>
    /// Each path starts where the one before it ends, at 212 178 and 330 224, so moving a joint
    /// means editing two strings.
    /// </summary>
    static readonly (Legs Leg, string Key, string Path, Vector2 Label)[] Parts =
    [
        (Legs.Dive, "PROFILE_DIVE", "M76 62L212 178", new(150, 52)),
        (Legs.Preflare, "PROFILE_PREFLARE", "M212 178Q256 216 330 224", new(250, 124)),
        (Legs.Flare, "PROFILE_FLARE", "M330 224L400 232Q430 236 462 236", new(420, 164)),
    ];

    [Flags]
    public enum Legs { Dive = 1, Preflare = 2, Flare = 4, All = Dive | Preflare | Flare }

    public static Row Row(Legs stressed) => new(Height, row =>
    {
        row.Picture("Surface", Box, Surface);
        Line(row, "M24 243H554", 1.5f, Haze(0.3f));
        Line(row, "M416 243H554", 6, Primary);
        foreach (var (leg, key, path, label) in Parts)
        {
            bool isStressed = stressed.HasFlag(leg);
            Line(row, path, isStressed ? 4 : 2, !isStressed ? Haze(0.35f) : leg == Legs.Preflare ? Good : Accent);
            // Label.Y counts down but At counts up, hence the minus: the Dive label at 52 gives a
            // heading at -52 and a hint at -77.
            row.Words(key, Control, isStressed ? Primary : Secondary).At(Anchor.TopLeft, 150, 26, label.X, -label.Y);
            row.Words(key + ".hint", Caption, Secondary).At(Anchor.TopLeft, 150, 24, label.X, -label.Y - 25);
        }
        row.Icon(VectorSprite.Path(Orbiter), Primary, Anchor.TopLeft, 60, 20, -8).Transform.LocalEulerAngles = new(0, 0, -34);
    });

    /// <summary>
    /// Grid and icon size are both RowWidth, so one path unit is one unit of the row.
    /// </summary>
    static void Line(SceneObject picture, string path, float width, Color color) =>
        picture.Icon(VectorSprite.Path(path, width, grid: RowWidth), color, Anchor.TopLeft, RowWidth);
}
