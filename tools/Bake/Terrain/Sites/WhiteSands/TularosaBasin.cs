using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites.WhiteSands;

sealed class TularosaBasin : Desert
{
    const float DuneSpacing = 170;

    static readonly Vector3 Flat = new(198, 190, 172), Damp = new(166, 154, 132), Crust = new(222, 217, 203);
    static readonly Vector3 Sand = new(238, 235, 225), Interdune = new(190, 181, 160), Saltbush = new(144, 124, 92);

    readonly Field dunes, overgrown;

    public TularosaBasin(Batch batch) : base(Site.WhiteSands, batch) => (dunes, overgrown) = (Zone("dunes"), Zone("saltbush"));

    protected override float ShoreSoftness => 0.2f;

    protected override Vector3 Playa(in Spot spot, Vector2 place, float inside)
    {
        Vector3 colour = AlkaliFlat(spot, inside);
        if (dunes.Linear(place) is > 0 and var supply)
            colour = Dunes(spot, colour, supply);
        if (overgrown.Linear(place) is > 0 and var growth)
        {
            // Where plants hold the sand it moves on in long tongues.
            float tongues = spot.Streaks(Wind, 2.4f, 620, 7, 0.88f, 107);
            colour = Vector3.Lerp(colour, Saltbush * (1 + 0.1f * spot.Fractal(90, 4, 0.9f, 109)),
                spot.Above(tongues + 2.2f * growth - 1.3f, 160, 0.45f) * Ramp(0, 0.2f, growth));
        }
        return colour;
    }

    /// <summary>
    /// The floor of a vanished lake, scoured by the wind into streaks of crust and damp gypsum. Their edges blend over
    /// a hundred metres or so, or the texels of the flat's wide tiles would show as steps along them.
    /// </summary>
    static Vector3 AlkaliFlat(in Spot spot, float inside)
    {
        float scour = spot.Streaks(Wind, 2.6f, 1500, 8, 0.76f, 101), grain = spot.Streaks(Wind, 3, 45, 4, 0.9f, 103);
        Vector3 colour = Vector3.Lerp(Flat, Crust, 0.7f * spot.Above(scour - 0.2f, 400, 0.3f));
        colour = Vector3.Lerp(colour, Damp, 0.45f * spot.Above(-0.45f - scour, 400, 0.22f) + 0.55f * Ramp(0.95f, 0.5f, inside));
        return Vector3.Lerp(colour * (1 + 0.028f * grain + 0.02f * scour), Sand * (1 + 0.012f * grain), 0.8f * spot.Cleared);
    }

    /// <summary>Sinuous ridges across the wind: a long back, a short slip face, then bare floor where sand is scarce.</summary>
    static Vector3 Dunes(in Spot spot, Vector3 floor, float supply)
    {
        float phase = Vector2.Dot(spot.At, Wind) / DuneSpacing + 1.0f * spot.Fractal(900, 4, 0.6f, 105);
        float across = phase - MathF.Floor(phase), width = supply * (0.8f + 0.35f * spot.Fractal(420, 2, 0.7f, 106));
        float edge = 0.02f + 0.5f * spot.Footprint / DuneSpacing;
        float sand = Ramp(1 - width - 0.1f - edge, 1 - width + 0.1f + edge, across) * Ramp(1, 1 - 2 * edge, across)
            * Ramp(0.05f, 0.25f, width);
        sand = float.Lerp(MathF.Min(width, 1), sand, Resolved(DuneSpacing / 2, spot.Footprint));
        float slipFace = Ramp(0.8f, 0.92f, across) * Resolved(DuneSpacing / 4, spot.Footprint);
        return Vector3.Lerp(Vector3.Lerp(floor, Interdune, 0.8f * supply), Sand * (1 - 0.1f * slipFace), sand);
    }
}
