/*
 * Renders the pictures of the cockpit displays and writes them to the batch under displays/: the
 * panel font as a PNG with a JSON layout, then the head-up atlas and the dial faces as PNGs.
 */
using System.Text.Json;
using Avalonia.Platform;
using SkiaSharp;

namespace Velmora.Bake.Displays;

/// <summary>The two glyph atlases and the instrument faces of the cockpit.</summary>
sealed class DisplaysRecipe : Recipe
{
    static readonly Uri Typeface = new("avares://Avalonia.Fonts.Inter/Assets/Inter-SemiBold.ttf");

    public override string Name => "displays";

    public override string[] Inputs => ["src/Game/displays/hud/HudAtlas.cs"];

    public override void Bake(Batch batch)
    {
        using var typeface = SKTypeface.FromStream(new StandardAssetLoader().Open(Typeface));
        using var font = new PanelFontPainter();
        // Paint draws into font.Picture while it builds the layout, so the picture can be written
        // only after this call.
        batch.Write("displays/panel-font.json", JsonSerializer.SerializeToUtf8Bytes(font.Paint(typeface)));
        batch.Write("displays/panel-font.png", font.Picture);

        var dials = new DialPainter(typeface);
        Write("head-up", HudAtlasPainter.Paint());
        Write("ball", dials.Ball());
        Write("ball-dial", dials.BallDial());
        Write("aircraft-symbol", dials.AircraftSymbol());
        Write("compass-card", dials.CompassCard());
        Write("compass-plate", dials.CompassPlate());

        // Takes over the bitmap and disposes it once written, so a caller must not pass one it
        // still needs.
        void Write(string name, SKBitmap picture)
        {
            using (picture)
                batch.Write($"displays/{name}.png", picture);
        }
    }
}
