/*
 * Copies the sun's direction and colour to each listed material every frame, so they follow a sun
 * that moves or changes.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Hands the sun to materials that belong to no light group.</summary>
public sealed class QVWindsockSunHack : SceneBehaviour
{
    static readonly int DirectionId = ShaderProperty.IdOf("_SunDirection"), ColorId = ShaderProperty.IdOf("_SunColor");

    public QVLightsource sun = null!;
    public Material[] materials = [];

    protected override void OnFrame()
    {
        foreach (var material in materials)
        {
            // Points the way the light travels, away from the sun.
            material.SetVector(DirectionId, sun.Transform.Forward);
            material.SetColor(ColorId, sun.color);
        }
    }
}
