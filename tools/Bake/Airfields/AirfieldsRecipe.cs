/*
 * Bakes the airfield pictures into the airfields folder. A table pairs each file name with a
 * function that paints it; the batch goes through the table, and Write encodes each result by its
 * extension. Runway pictures are written a second time in squeezed form.
 */
using SkiaSharp;

namespace Velmora.Bake.Airfields;

/// <summary>The pictures of runways, floodlight beams, walls, signs and plants.</summary>
sealed class AirfieldsRecipe : Recipe
{
    /// <summary>
    /// Quality affects the WebP files; PNG is lossless.
    /// </summary>
    const int Squeeze = 16, Quality = 92;

    public override string Name => "airfields";
    public override string[] Inputs => ["tools/Bake/Terrain/Noise.cs", "tools/Bake/Terrain/Shapes.cs"];

    public override void Bake(Batch batch)
    {
        (string Name, Func<SKBitmap> Paint)[] pictures =
        [
            .. Pavement.All.Select(pavement =>
                ($"{pavement.Site}-runway.webp", (Func<SKBitmap>)(() => RunwayPicture.Paint(pavement)))),
            .. Pavement.All.Select(pavement => ($"{pavement.Site}-surface.webp", (Func<SKBitmap>)pavement.PaintGrain)),
            ("floodlights.webp", Floodlights.Paint),
            ("siding.png", Facades.Siding),
            ("offices.png", () => Facades.Offices(atNight: false)),
            ("offices-lit.png", () => Facades.Offices(atNight: true)),
            ("doors.png", Facades.Doors),
            ("roof.png", Facades.Roof),
            ("assembly.png", Facades.Assembly),
            ("signs.png", Facades.Signs),
            ("plants.png", Foliage.Paint),
        ];
        // The table holds functions, not bitmaps, so each picture is painted when its turn comes
        // and freed when its order is done.
        batch.ForEach(pictures, order =>
        {
            using SKBitmap picture = order.Paint();
            Write(batch, order.Name, picture);
            if (!order.Name.Contains("-runway"))
                return;
            using SKBitmap squeezed = Pictures.Squeezed(picture, Squeeze);
            // The name marks the kind: "a-runway.webp" also gives "a-runway-squeezed.webp", while
            // "a-surface.webp" has returned above.
            Write(batch, order.Name.Replace("-runway", "-runway-squeezed"), squeezed);
        });
    }

    /// <summary>
    /// A name that does not end in .png is encoded as WebP, whatever its extension.
    /// </summary>
    static void Write(Batch batch, string name, SKBitmap picture)
    {
        using SKData file = picture.Encode(name.EndsWith(".png") ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Webp, Quality);
        batch.Write($"airfields/{name}", file.AsSpan());
    }
}
