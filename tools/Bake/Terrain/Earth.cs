using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain;

/// <summary>The whole planet as the measured data show it, with invented detail below their 10 km.</summary>
sealed class Earth
{
    public static readonly string[] Inputs = ["content/measured/earth-*", "tools/Bake/Terrain/*.cs"];

    const float SourcePixel = 9800;
    const float CoarseGrain = 3000, FineGrain = 360, FineShare = 0.3f;

    public static readonly Vector3 DeepSea = new(8, 26, 56);
    static readonly Vector3 Shelf = new(11, 40, 70), Lake = new(14, 38, 56);
    static readonly Vector3 ColdShallows = new(24, 62, 76), WarmShallows = new(30, 104, 116);

    static Earth? loaded;

    readonly Field red, green, blue, lights, elevation, ruggedness, seaFloor;

    public Outline[] Shores { get; }

    /// <summary>A place with what every question about it needs.</summary>
    /// <param name="Map">Where it lies on an equirectangular map.</param>
    /// <param name="Shifted">The same, moved about a little so that the source's pixels do not show.</param>
    /// <param name="Relief">-1 in a valley, 1 on a crest.</param>
    public readonly record struct Place(Vector2 Map, Vector2 Shifted, float Relief, float Mottle);

    Earth(Batch batch)
    {
        Ridges.Prepare();
        Shores = Outline.Read(batch.Source("measured/earth-land.json.gz"));
        Field[] day = ReadChannels(batch.Source("measured/earth-day.jpg"));
        Field land = Outline.Coverage(Shores, day[0].Width);
        Field inland = land.Blurred(1);
        Field trust = land.Select((x, y) => Ramp(0.6f, 1, land[x, y]) * (0.02f + Ramp(0.7f, 1, inland[x, y]))
            * Ramp(24, 6, day[2][x, y] - day[0][x, y]));
        (red, green, blue) = (Spread(day[0], trust), Spread(day[1], trust), Spread(day[2], trust));

        Field[] night = ReadChannels(batch.Source("measured/earth-night.jpg"));
        lights = night[0].Select((x, y) => Math.Clamp((night[0][x, y] - 0.45f * night[2][x, y] - 5) / 65, 0, 1));

        Field measured = ReadElevation(batch.Source("measured/earth-elevation.i16.gz"));
        seaFloor = measured.Blurred(1);
        elevation = measured.Select((x, y) => MathF.Max(0, (measured[x, y] + seaFloor[x, y]) / 2));
        Field trend = elevation.Blurred(2);
        ruggedness = elevation.Select((x, y) => MathF.Abs(elevation[x, y] - trend[x, y])).Blurred(2);
    }

    public static Earth Load(Batch batch) => loaded ??= new Earth(batch);

    public static Place Locate(Vector3 up, float footprint)
    {
        Vector2 map = MapOf(up);
        Vector3 at = up * CubeTile.EarthRadius;
        // Flat patterns are projected along the three axes and blended where two meet.
        Vector3 weights = Vector3.Max(Vector3.Abs(up) - new Vector3(0.55f), Vector3.Zero);
        weights = Vector3.Normalize(weights * weights * weights * weights);
        Vector4 detail = Detail(new(at.Z, at.Y), weights.X, footprint)
            + Detail(new(at.X, at.Z), weights.Y, footprint) + Detail(new(at.X, at.Y), weights.Z, footprint);
        return new(map, map + new Vector2(detail.X, 2 * detail.Y) * (0.55f / 4096), detail.Z, detail.W);
    }

    public static Vector2 MapOf(Vector3 up) =>
        new(0.5f + MathF.Atan2(-up.X, up.Z) / MathF.Tau, MathF.Acos(Math.Clamp(up.Y, -1, 1)) / MathF.PI);

    /// <summary>The measured height in metres, without invented relief.</summary>
    public float SmoothHeight(Vector2 map) => MathF.Max(0, elevation.Cubic(map));

    /// <summary>Metres by which the land typically departs from its surroundings.</summary>
    public float Ruggedness(Vector2 map) => ruggedness.Linear(map);

    public float Height(in Place place)
    {
        float height = SmoothHeight(place.Map);
        float relief = MathF.Min(3.2f * Ruggedness(place.Map) + 12, MathF.Min(0.5f * height, 900));
        return MathF.Max(0, height + relief * place.Relief);
    }

    public Vector3 LandColour(in Place place)
    {
        Vector3 colour =
            Vector3.Max(new(red.Cubic(place.Shifted), green.Cubic(place.Shifted), blue.Cubic(place.Shifted)), new(4));
        float mountains = Ramp(5, 110, Ruggedness(place.Map));
        float snow = Ramp(150, 225, colour.Z), bare = Ramp(60, 150, colour.X);
        // Crests are paler than valleys under forest and snow, but dark rock between pale basins in a desert.
        float crests = float.Lerp(0.32f, -0.24f, bare * (1 - Ramp(0.75f, 0.95f, colour.Z / colour.X)));
        float change = crests * place.Relief * (0.2f + 0.8f * mountains) + float.Lerp(0.13f, 0.05f, bare) * place.Mottle;
        // A grey source pixel is snow on the crests and dark ground between them.
        float patchySnow = Ramp(35, 90, colour.Z) * Ramp(0.72f, 0.92f, colour.Z / colour.Y) * (1 - snow)
            * Ramp(300, 900, SmoothHeight(place.Map));
        colour *= 1 + 0.6f * patchySnow * Math.Clamp(1.5f * place.Relief + 0.3f * place.Mottle, -1, 1);
        colour = Vector3.Min(colour, new(245));
        colour *= Vector3.One + change * (1 - 0.9f * snow) * new Vector3(1.15f, 0.95f, 0.9f);
        // The source is darker over forest than forest looks from the air.
        return colour + new Vector3(9, 12, 9) * (1 - bare);
    }

    public bool IsOpenSea(Vector2 map) => seaFloor.Linear(map) < -199;

    public Vector3 WaterColour(in Place place)
    {
        float floor = seaFloor.Cubic(place.Shifted);
        float depth = -floor * (1 + 0.25f * place.Mottle);
        Vector3 shallows = Vector3.Lerp(WarmShallows, ColdShallows, Ramp(0.135f, 0.17f, MathF.Abs(place.Map.Y - 0.5f)));
        Vector3 sea = Vector3.Lerp(DeepSea, Shelf, Ramp(-199, -40, floor));
        sea = Vector3.Lerp(sea, shallows, MathF.Exp(-MathF.Max(depth, 0) / 16) * Ramp(60, 5, floor));
        return Vector3.Lerp(sea, Lake, Ramp(20, 120, floor));
    }

    /// <summary>How brightly the region is lit at night, 0 to 1.</summary>
    public float Glow(in Place place) => MathF.Max(0, lights.Cubic(place.Shifted));

    /// <summary>The glow broken up into towns, which lie in the valleys.</summary>
    public float Light(in Place place)
    {
        float glow = Glow(place);
        return glow * MathF.Sqrt(glow) * (0.12f + 0.88f * Ramp(-0.3f, 1.1f, place.Mottle - 0.4f * place.Relief + 0.6f * glow));
    }

    static Vector4 Detail(Vector2 at, float weight, float footprint)
    {
        if (weight < 0.001f)
            return Vector4.Zero;
        float relief = Ridges.At(at, CoarseGrain, footprint);
        if (Resolved(8 * FineGrain, footprint) is > 0 and var shown)
            relief += shown * FineShare * Ridges.At(at, FineGrain, footprint);
        Vector2 shift = Wander(at, 1.3f * SourcePixel, footprint, 4, 11);
        return weight * new Vector4(shift, relief, Fractal(at, 2 * SourcePixel, footprint, 7, 0.85f, 13));
    }

    /// <summary>Fills what is not trusted from what is, so that land keeps its own colour right up to a sharper shore.</summary>
    static Field Spread(Field values, Field trust)
    {
        Field weighted = values.Select((x, y) => values[x, y] * trust[x, y]);
        if (values.Height == 1)
            return values;
        Field coarseTrust = trust.Halved(), coarseSum = weighted.Halved();
        Field around = Spread(coarseSum.Select((x, y) => coarseSum[x, y] / (coarseTrust[x, y] + 1e-12f)), coarseTrust);
        return values.Select((x, y) =>
            float.Lerp(around.Linear(values.PlaceOf(x, y)), values[x, y], MathF.Min(1, 8 * trust[x, y])));
    }

    static Field[] ReadChannels(string path)
    {
        using SKBitmap picture = SKBitmap.Decode(path);
        SKColor[] pixels = picture.Pixels;
        int width = picture.Width;
        Func<SKColor, float>[] channels = [pixel => pixel.Red, pixel => pixel.Green, pixel => pixel.Blue];
        return [.. channels.Select(channel => Field.Of(width, picture.Height, (x, y) => channel(pixels[y * width + x])))];
    }

    /// <summary>The file's samples lie on the grid lines; a field's lie between them.</summary>
    static Field ReadElevation(string path)
    {
        const int Columns = 4320, Rows = 2161;
        short[] samples = new short[Columns * Rows];
        using var file = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        float Sample(int column, int row) => samples[row * Columns + column % Columns];
        return Field.Of(Columns, Rows - 1, (x, y) =>
            (Sample(x, y) + Sample(x + 1, y) + Sample(x, y + 1) + Sample(x + 1, y + 1)) / 4);
    }
}
