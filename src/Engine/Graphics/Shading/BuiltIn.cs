/*
 * Turns each built-in input's name into its ShaderProperty number once, when the class is first
 * used, so that setting one later needs no lookup by string. A shader receives a value only under
 * exactly this spelling.
 */
namespace Velmora.Engine.Graphics;

/// <summary>The values that the engine gives every shader.</summary>
static class BuiltIn
{
    public static readonly ShaderProperty Model = "_Model";
    public static readonly ShaderProperty WorldToModel = "_WorldToModel";
    public static readonly ShaderProperty ModelViewProjection = "_ModelViewProjection";
    public static readonly ShaderProperty View = "_View";
    public static readonly ShaderProperty Projection = "_Projection";
    public static readonly ShaderProperty ViewProjection = "_ViewProjection";
    public static readonly ShaderProperty CameraPosition = "_CameraPosition";
    public static readonly ShaderProperty ClipRange = "_ClipRange";
    public static readonly ShaderProperty Viewport = "_Viewport";
    public static readonly ShaderProperty Time = "_Time";
}
