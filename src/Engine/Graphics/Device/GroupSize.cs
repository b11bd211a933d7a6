/*
 * Holds the three-axis group size a device reports for a compute shader.
 */
namespace Velmora.Engine.Graphics;

public readonly record struct GroupSize(int X, int Y, int Z);
