using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites.WhiteSands;

sealed class TularosaBasin : Desert
{
    const float DuneSpacing = 170;

    static readonly Vector3 Flat = new(214, 209, 195), Damp = new(190, 183, 165), Crust = new(229, 226, 215);
    static readonly Vector3 Sand = new(238, 235, 225), Interdune = new(198, 191, 172), Saltbush = new(136, 116, 80);

    readonly Field dunes, overgrown;

    public TularosaBasin(Batch batch) : base(Site.WhiteSands, batch) => (dunes, overgrown) = (Zone("dunes"), Zone("saltbush"));

    protected override Vector3 Playa(in Spot spot, Vector2 place, float inside)
    {
        Vector3 colour = AlkaliFlat(spot, inside);
        if (dunes.Linear(place) is > 0 and var supply)
            colour = Dunes(spot, colour, supply);
        if (overgrown.Linear(place) is > 0 and var growth)
        {
            // Where plants hold the sand it moves on in long tongues.
            float tongues = spot.Streaks(Wind, 3.5f, 520, 6, 0.8f, 107);
            colour = Vector3.Lerp(colour, Saltbush * (1 + 0.1f * spot.Fractal(90, 4, 0.9f, 109)),
                spot.Above(tongues + 2.2f * growth - 1.3f, 160, 0.2f) * Ramp(0, 0.2f, growth));
        }
        return colour;
    }

    /// <summary>The floor of a vanished lake, scoured by the wind into streaks of crust and damp gypsum.</summary>
    static Vector3 AlkaliFlat(in Spot spot, float inside)
    {
        float scour = spot.Streaks(Wind, 2.6f, 1500, 9, 0.72f, 101), grain = spot.Streaks(Wind, 3, 45, 4, 0.9f, 103);
        Vector3 colour = Vector3.Lerp(Flat, Crust, 0.7f * spot.Above(scour - 0.25f, 400, 0.2f));
        colour = Vector3.Lerp(colour, Damp, 0.45f * spot.Above(-0.45f - scour, 400, 0.15f) + 0.55f * Ramp(0.95f, 0.5f, inside));
        return Vector3.Lerp(colour * (1 + 0.018f * grain + 0.012f * scour), Crust * (1 + 0.008f * grain), 0.7f * spot.Cleared);
    }

    /// <summary>Sinuous ridges across the wind: a long back, a short slip face, then bare floor where sand is scarce.</summary>
    static Vector3 Dunes(in Spot spot, Vector3 floor, float supply)
    {
        float phase = Vector2.Dot(spot.At, Wind) / DuneSpacing + 1.3f * spot.Fractal(800, 4, 0.55f, 105);
        float across = phase - MathF.Floor(phase), width = supply * (0.8f + 0.35f * spot.Fractal(420, 2, 0.7f, 106));
        float edge = 0.02f + 0.5f * spot.Footprint / DuneSpacing;
        float sand = Ramp(1 - width - 0.1f - edge, 1 - width + 0.1f + edge, across) * Ramp(1, 1 - 2 * edge, across) * Ramp(0.05f, 0.25f, width);
        sand = float.Lerp(MathF.Min(width, 1), sand, Resolved(DuneSpacing / 2, spot.Footprint));
        float slipFace = Ramp(0.8f, 0.92f, across) * Resolved(DuneSpacing / 4, spot.Footprint);
        return Vector3.Lerp(Vector3.Lerp(floor, Interdune, 0.8f * supply), Sand * (1 - 0.1f * slipFace), sand);
    }
}
