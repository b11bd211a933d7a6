/*
 * Paints the building textures in units that suit each subject, such as metres, window bays or
 * door leaves; Draw takes the pixel size and then the extent in those units. Later shapes cover
 * earlier ones, so Panels, which clears the canvas, comes first and Weather comes last. The random
 * generators have fixed seeds, so a repeated bake draws the same picture.
 */
using SkiaSharp;
using static Velmora.Bake.Airfields.Pictures;

namespace Velmora.Bake.Airfields;

/// <summary>Walls and roofs. Most are nearly white, to be tinted by each building.</summary>
static class Facades
{
    static readonly SKColor Glass = new(44, 60, 72), FlagRed = new(178, 40, 48), FlagBlue = new(36, 54, 116);

    /// <summary>24 m of ribbed metal panels.</summary>
    public static SKBitmap Siding() => Draw(256, 256, new(24), canvas =>
    {
        Panels(canvas, new(24), new(3, 6), 226, 9);
        // 32 ribs, four to each 3 m panel.
        for (float x = 0; x < 24; x += 0.75f)
            canvas.Box(x, 0, 0.12f, 24, Grey(0, 22));
        Weather(canvas, new(24));
    });

    /// <summary>Eight storeys of eight windows; at night, those that are lit.</summary>
    public static SKBitmap Offices(bool atNight) => Draw(256, 256, new(8), canvas =>
    {
        var dice = new Random(1);
        canvas.Clear(atNight ? SKColors.Black : Grey(228));
        for (int i = 0; i < 64; i++)
        {
            // One draw per window by day and night alike, so a window keeps its value in both
            // pictures. Above 0.55 it is lit, about 45 percent of them, at a grey from 140 up; by
            // day the same value thins the glass.
            float lamp = dice.NextSingle();
            // Integer division gives the storey: window 10 is column 2, row 1, with its corner at
            // (2.1, 1.3).
            canvas.Box(i % 8 + 0.1f, i / 8 + 0.3f, 0.8f, 0.42f,
                atNight ? Grey(lamp > 0.55f ? 255 * lamp : 0) : Glass.WithAlpha((byte)(255 - 70 * lamp)));
            canvas.Box(i % 8 + 0.48f, i / 8 + 0.3f, 0.04f, 0.42f, Grey(atNight ? 0 : 200));
            canvas.Box(i % 8, i / 8, 1, 0.04f, Grey(0, 40));
        }
    });

    /// <summary>A hangar's eight sliding leaves, two of them open.</summary>
    public static SKBitmap Doors() => Draw(512, 128, new(8, 1), canvas =>
    {
        Panels(canvas, new(8, 1), new(1, 0.25f), 196, 12);
        for (int leaf = 0; leaf < 8; leaf++)
        {
            canvas.Box(leaf, 0, 0.03f, 1, Grey(60));
            canvas.Box(leaf + 0.12f, 0.28f, 0.76f, 0.1f, Glass);
        }
        // The opening covers leaf 3 and 0.6 of leaf 4, so it must follow the loop to hide their
        // edges and windows.
        canvas.Box(3, 0.04f, 1.6f, 1, Grey(38));
        canvas.Box(0, 0, 8, 0.04f, Grey(90));
    });

    /// <summary>60 m of sheet roofing with skylights and vents.</summary>
    public static SKBitmap Roof() => Draw(256, 256, new(60), canvas =>
    {
        Panels(canvas, new(60), new(7.5f, 15), 206, 12);
        for (int i = 0; i < 12; i++)
        {
            // The division is done in integers before the multiplication: number 5 is column 1,
            // row 1, with its skylight at (21, 25) and its vent at (27, 36).
            canvas.Box(i % 4 * 15 + 6, i / 4 * 20 + 5, 1.6f, 7, Grey(140));
            canvas.Disc(new(i % 4 * 15 + 12, i / 4 * 20 + 16), 0.7f, Grey(96));
        }
        Weather(canvas, new(60));
    });

    /// <summary>The assembly building: its side with two stepped doors, then its front with the flag and a roundel.</summary>
    public static SKBitmap Assembly() => Draw(1024, 512, new(320, 160), canvas =>
    {
        Panels(canvas, new(320, 160), new(8, 16), 224, 5);
        foreach (float centre in new[] { 44, 116 })
        {
            // Three layers make the stepped shape: a dark recess, a tall narrow door, then a wide
            // low one over its foot. For centre 44 they span 23 to 65, 31 to 57 and 17 to 71,
            // clear of the second door, which begins at 89.
            canvas.Box(centre - 21, 8, 42, 152, Grey(104));
            canvas.Box(centre - 13, 20, 26, 140, Grey(168));
            canvas.Box(centre - 27, 122, 54, 38, Grey(168));
            // The last of the eight lines falls at 122.2, just where the wide part begins.
            for (float y = 20; y < 130; y += 14.6f)
                canvas.Box(centre - 13, y, 26, 0.8f, Grey(80));
            for (float x = -27; x <= 27; x += 13.5f)
                canvas.Box(centre + x - 0.3f, 122, 0.6f, 38, Grey(80));
        }
        // The front's door is centred on 240, with the flag and the roundel to either side.
        canvas.Box(216, 6, 48, 154, Grey(112));
        canvas.Box(228, 14, 24, 146, Grey(178));
        Flag(canvas, SKRect.Create(171, 20, 34, 64));
        canvas.Disc(new(292, 42), 17, FlagBlue);
        canvas.Stroke([new(277, 52), new(292, 44), new(308, 29)], 2, SKColors.White);
        canvas.Box(0, 0, 320, 3, Grey(150));
        Weather(canvas, new(320, 160));
    });

    /// <summary>The numbers 0 to 15, four to a row from the bottom up.</summary>
    public static SKBitmap Signs() => Draw(512, 512, new(4), canvas =>
    {
        canvas.Clear(Grey(22));
        // Rows count upward while y grows downward: 5 is written at (1.5, 2.5), in the second row
        // from the bottom.
        for (int number = 0; number < 16; number++)
            Stencil.Write(canvas, $"{number}", new(number % 4 + 0.5f, 3.5f - number / 4), new(0.24f, 0.6f), 0.09f,
                SKColors.White);
    });

    /// <summary>Hanging, with its stripes upright.</summary>
    static void Flag(SKCanvas canvas, SKRect area)
    {
        float stripe = area.Width / 13;
        // Starting and ending on an even index makes both outer stripes red.
        for (int i = 0; i < 13; i++)
            canvas.Box(area.Left + i * stripe, area.Top, stripe, area.Height, i % 2 == 0 ? FlagRed : SKColors.White);
        canvas.Box(area.Left, area.Top, 7 * stripe, 0.4f * area.Height, FlagBlue);
        // Ten rows of five, odd rows shifted by 0.4 of the spacing. Star 7 lies 3.75 stripes
        // across and 0.065 of the height down; the last star, at 6.25 stripes and 0.37, is still
        // on the blue.
        for (int star = 0; star < 50; star++)
        {
            Vector2 place = new((star % 5 + 0.6f + star / 5 % 2 * 0.4f) * 1.25f * stripe,
                (star / 5 + 0.7f) * 0.038f * area.Height);
            canvas.Disc(new Vector2(area.Left, area.Top) + place, 0.6f, SKColors.White);
        }
    }

    /// <summary>
    /// Wipes whatever was drawn before. Each panel is slightly smaller than its pitch, so the
    /// darker ground shows as joints: shade 226 with variation 9 gives panels of 217 to 235 over a
    /// ground of 192.
    /// </summary>
    static void Panels(SKCanvas canvas, Vector2 area, Vector2 panel, float shade, float variation)
    {
        var dice = new Random(2);
        canvas.Clear(Grey(0.85f * shade));
        for (float y = 0; y < area.Y; y += panel.Y)
            for (float x = 0; x < area.X; x += panel.X)
                canvas.Box(x, y, 0.98f * panel.X, 0.985f * panel.Y, Grey(shade + dice.Between(-variation, variation)));
    }

    /// <summary>The streaks that rain leaves.</summary>
    static void Weather(SKCanvas canvas, Vector2 area)
    {
        // A streak starts at most 0.7 of the way down and is at most 0.3 long, so none runs past
        // the bottom edge.
        var dice = new Random(3);
        for (int i = 0; i < 90; i++)
            canvas.Box(dice.Between(0, area.X), dice.Between(0, 0.7f) * area.Y, area.X / 120, dice.Between(0.1f, 0.3f) * area.Y,
                new(70, 60, 50, 12));
    }
}
