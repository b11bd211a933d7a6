/*
 * Dresses the glideslope object of each landing site and ties its visibility to the flight's
 * state. The sites' renderers are given the same two materials, and the gates' one is returned so
 * that the scene can keep hold of it.
 */
using QV.DataBinding;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Sites;

namespace Velmora.Scenes.PlanetViews;

/// <summary>The gates that mark the way down to the runway during a flight.</summary>
static class Corridor
{
    /// <summary>Returns the gates' material.</summary>
    public static Material Build(LandingSites sites)
    {
        var gates = new Material("Map/Corridor") { Color = Color.Hex(0x7CE3FF, 0.8f) };
        var threshold = new Material("Map/ThresholdBar") { Color = Color.Hex(0x7CE3FF, 0.3f) };
        var state = QVState.global;
        foreach (var site in sites.Sites)
        {
            var corridor = site.Root.Require<LandingSite>().glideslope;
            var renderer = corridor.Require<MeshRenderer>();
            renderer.Materials = [gates, threshold];
            corridor.Layer = Layers.Scenery;
            // Two separate switches: the object follows the chosen site, while the binding below
            // turns only its renderer on and off with the glideslope option.
            site.Root.Toggle(corridor, state.settings.newFlight.approach.site, site.Id);
            corridor.Add(new QVDataBinding
            {
                propertyBinding = new(state.game.display.showGlideslope),
                bindingTarget = new(renderer, nameof(renderer.enabled)),
            });
        }
        return gates;
    }
}
