/*
 * Furnishes the landing sites with runway decals, buildings, lights and windsocks. Build goes
 * through the sites once, with one Paints and one RunwayLights shared between them. Decal and
 * buildings hang from the frame of a site's first runway, under a node bound to the selected site,
 * while lights and windsocks are added for each runway.
 */
using com.tavo.Rendering;
using QV.DataBinding;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Planet;
using Velmora.Scenes.PlanetViews;
using Velmora.Scenes.Sites.Buildings;
using Velmora.Scenes.Sites.Lights;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Scenes.Sites;

/// <summary>What stands and is painted on the ground at the landing sites. Only the selected site's is active.</summary>
public static class Airfields
{
    /// <summary>The ground that the baked runway pictures cover, metres.</summary>
    const float DecalWidth = 122, DecalLength = 5182;

    static readonly Vector3 WindsockPlace = new(-95, 0, -Tarmac.HalfLength + 330);

    public static void Build(LandingSites sites, SceneLights lights)
    {
        var paints = new Paints();
        var runwayLights = new RunwayLights(lights, paints);
        foreach (SiteNodes site in sites.Sites)
        {
            // Building coordinates are therefore relative to the first runway in the list, and
            // reordering Runways would move the whole site.
            var airfield = site.Runways[0].Frame.ChildWhile("Airfield", QVState.global.settings.newFlight.approach.site, site.Id);
            airfield.Layer = Layers.Scenery;
            AddRunway(airfield, site.Id);
            AddBuildings(new Estate(airfield, paints), site.Id);
            // Made once per site and shared by its runways.
            Mesh surroundings = Lamp.MeshOf("Surroundings", Surroundings.Of(site.Id));
            foreach (RunwayNodes runway in site.Runways)
            {
                runwayLights.AddTo(runway, site, surroundings);
                AddWindsock(runway, paints);
            }
        }
    }

    static void AddRunway(SceneObject airfield, ESite site)
    {
        string name = $"airfields/{site.ToString().ToLowerInvariant()}";
        var markings = airfield.Child("Runway markings");
        // Only the width is set by scale; the length comes from nearEnd and farEnd, 2591 metres
        // either way from the middle.
        markings.Transform.LocalScale = new Vector3(DecalWidth, 1, 1);
        markings.Add(new TerrainDecal
        {
            decalType = TerrainDecal.TerrainDecalType.RunwayMarkings,
            decalTexture = Paints.Picture($"{name}-runway.webp", TextureWrap.Clamp, whenDrawn: true),
            fallbackTexture = Paints.Picture($"{name}-runway-squeezed.webp", TextureWrap.Clamp, whenDrawn: true),
            tileTexture = Paints.Picture($"{name}-surface.webp", whenDrawn: true),
            unloadsWhenDisabled = true,
            nearEnd = -DecalLength / 2,
            farEnd = DecalLength / 2,
        });
    }

    static void AddBuildings(Estate estate, ESite site)
    {
        // KSC takes the default arm, as would a site added to the enum without a case here.
        Action<Estate> build = site switch { ESite.EAFB => Edwards.Build, ESite.WSSH => WhiteSands.Build, _ => Kennedy.Build };
        build(estate);
    }

    static void AddWindsock(RunwayNodes runway, Paints paints)
    {
        // Turning by minus the heading cancels the runway's own direction, so the vane works in a
        // frame that points north: at heading 150 the turn is -150.
        var north = runway.WhenSelected.Child("Windsock", Tarmac.OnGround(WindsockPlace),
            Quaternion.Euler(0, -runway.Heading, 0));
        north.Layer = Layers.Scenery;
        north.Transform.LocalScale = new Vector3(1.5f);
        var foot = north.Child("Vane");
        foot.Add(new WindVane { sock = Windsock.Build(foot, paints.Cloth) });
    }
}
