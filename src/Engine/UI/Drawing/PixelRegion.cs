namespace Velmora.Engine.UI;

/// <summary>A rectangle of whole pixels, measured from the window's top left.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height);
