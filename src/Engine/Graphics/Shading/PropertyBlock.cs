namespace Velmora.Engine.Graphics;

/// <summary>Values for single draws, which take precedence over those of the material.</summary>
public sealed class PropertyBlock : ShaderValues;
