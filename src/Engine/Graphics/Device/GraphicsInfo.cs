/*
 * Describes a graphics device and what it supports, compared by value.
 */
namespace Velmora.Engine.Graphics;

public sealed record GraphicsInfo(string Name, int MemoryMegabytes, bool SupportsCompute, bool IsSoftware);
