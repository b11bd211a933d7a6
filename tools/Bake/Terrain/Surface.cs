namespace Velmora.Bake.Terrain;

/// <summary>What the terrain shader knows of a piece of ground.</summary>
/// <param name="Colour">sRGB, 0 to 255.</param>
/// <param name="Water">The share that is water.</param>
/// <param name="Light">Emission at night, 0 to 1.</param>
readonly record struct Surface(Vector3 Colour, float Water, float Light);
