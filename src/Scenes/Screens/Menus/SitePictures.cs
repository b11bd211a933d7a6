/*
 * Draws the three landing sites as vector sprites, each from a few colours and SVG paths. Poster
 * prepares the gradient and parses the paths once, when the static fields are initialised, and
 * returns a sprite whose delegate reuses them at every draw. All of them share the runway and its
 * markings, so a site supplies only its colours and its own features.
 */
using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Scenes.Screens;

/// <summary>A small poster of each landing site, as seen on short final. They are drawn on a grid of 100 by 70.</summary>
static class SitePictures
{
    /// <summary>
    /// This moves only the edge in the gradient. The paths have the same 34 written into them and
    /// must be changed along with it.
    /// </summary>
    const float Horizon = 34;

    public static readonly Sprite Lakebed = Poster(
        sky: (0x3D6FB4, 0xF3CFA0), ground: (0xD2AC7C, 0x8F6B48), runway: 0x4A4745,
        (0x8C7F96, "M0 34V28l9-3 8 3 10-5 12 6 11-2 12 3 14-6 10 4 14-2v8z"),
        (0xE2C69C, "M58 36c14-1 30-1 42 0v12c-16-1-34-5-42-12z"));

    public static readonly Sprite Gypsum = Poster(
        sky: (0x2361B8, 0xBFE0F7), ground: (0xF6F4EE, 0xCBD2DA), runway: 0x9EA4AC,
        (0x6B7FA6, "M0 34V22l7-4 6 5 8-7 9 8 7-3 11 7 13 2 15-2 12 3 12-1v4z"),
        (0xD5DBE4, "M0 46c10-6 20-5 32-3-12 0-22 3-32 7zM100 42c-10-4-22-3-33-1 12 0 23 2 33 5z"));

    /// <summary>
    /// Features are painted in the order given, so a later one covers an earlier one where they
    /// overlap.
    /// </summary>
    public static readonly Sprite Coast = Poster(
        sky: (0x3A86CF, 0xD8EEF6), ground: (0x6C9460, 0x2F5A38), runway: 0x8B8E8C,
        (0x3F86B5, "M0 34h100v16c-12-3-22-8-40-13H0z"),
        (0x5A9BC0, "M0 48c8-4 18-5 27-4-5 5-17 9-27 12z"),
        (0xDDE3E8, "M17 37v-8h6v3h3v5z"),
        (0xFFFFFF, "M62 18c0-4 5-5 7-3 2-5 10-4 10 1 4-1 6 1 6 3H62z"));

    /// <summary>
    /// The site's features come first, then the runway, then its white marks, so nothing hides the
    /// runway. It widens from 3.6 at y = 38 to 32 at the bottom edge.
    /// </summary>
    static VectorSprite Poster((uint Top, uint Bottom) sky, (uint Far, uint Near) ground, uint runway,
        params (uint Color, string Path)[] features)
    {
        (uint Color, string Path)[] layers =
        [
            .. features,
            (runway, "M48.2 38h3.6L66 70H34z"),
            (0xFFFFFF, "M49.9 41h.2l.1 3h-.4zM49.7 47h.6l.1 5h-.8zM49.5 56h1l.2 8h-1.4zM38 66h9l-.3 4H36.3zM62 66h-9l.3 4h10.4z"),
        ];
        (SKColor Color, SKPath Path)[] paths =
            [.. layers.Select(layer => (Opaque(layer.Color), SKPath.ParseSvgPathData(layer.Path)))];
        // Two stops share the offset 34 / 70, about 0.49, which gives a sharp edge between sky and
        // ground where separate offsets would blend them.
        SKShader backdrop = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 70), [Opaque(sky.Top), Opaque(sky.Bottom), Opaque(ground.Far), Opaque(ground.Near)],
            [0, Horizon / 70, Horizon / 70, 1], SKShaderTileMode.Clamp);

        return new((canvas, area, paint) =>
        {
            // The rounded shape reaches one corner radius below the area, and this first clip cuts
            // that part off, so only the top corners come out round. Both clips precede the
            // scaling because they are in the area's own units.
            canvas.ClipRect(area);
            using SKRoundRect roundedAbove = new(area with { Bottom = area.Bottom + Theme.Corner }, Theme.Corner);
            canvas.ClipRoundRect(roundedAbove, antialias: true);
            canvas.Scale(area.Width / 100, area.Height / 70);
            paint.Shader = backdrop;
            canvas.DrawPaint(paint);
            // While a shader is set it overrides the paint's colour, so the paths would be filled
            // with the gradient.
            paint.Shader = null;
            foreach ((SKColor color, SKPath path) in paths)
            {
                // The alpha that came with the paint is carried from path to path, so a sprite
                // drawn at half opacity stays so throughout.
                paint.Color = color.WithAlpha(paint.Color.Alpha);
                canvas.DrawPath(path, paint);
            }
        });
    }

    /// <summary>
    /// Fills in the alpha byte, so 0x4A4745 becomes 0xFF4A4745; without it the colour would be
    /// fully transparent.
    /// </summary>
    static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);
}
