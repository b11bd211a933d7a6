using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Particles;
using Velmora.Scenes.Orbiter.Airframe;
using Velmora.Scenes.Sites;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>
/// What the orbiter leaves in the air: smoke or dust from the tyres as they touch, trails from the wingtips, and the plumes of
/// its jets. Every effect keeps its particles in its own object's axes, since the scene's origin moves with the camera. They
/// are drawn with the scenery, which the cabin's window sees and the vehicle's shadow cameras do not.
/// </summary>
public static class OrbiterEffects
{
    /// <summary>Where the trails leave the wing: its tips, just ahead of the trailing edge, metres in body axes.</summary>
    static readonly Vector3 LeftWingtip = new(-Wing.Tip, -0.7f, -9.2f), RightWingtip = LeftWingtip with { X = Wing.Tip };

    static readonly Curve Billowing = Curve.Linear((0, 1), (1, 5));
    static readonly Curve PuffFading = Curve.Linear((0, 0), (0.06f, 1), (0.4f, 0.6f), (1, 0));
    static readonly Curve TrailFading = Curve.Linear((0, 0), (0.1f, 1), (1, 0));

    public static void Build(OrbiterRig orbiter, LandingSites sites)
    {
        FollowTheSelectedSite(orbiter.Effects, sites);
        var behaviour = orbiter.Behaviour;
        AddPuffs(behaviour.leftTireSmoke, Smoke, size: 1);
        AddPuffs(behaviour.rightTireSmoke, Smoke, size: 1);
        AddPuffs(behaviour.noseTireSmoke, Smoke, size: 0.6f);
        AddPuffs(behaviour.leftTireDust, Dust, size: 1.3f);
        AddPuffs(behaviour.rightTireDust, Dust, size: 1.3f);
        AddPuffs(behaviour.noseTireDust, Dust, size: 0.8f);
        behaviour.leftVortex = AddTrail(orbiter.Vehicle, "Left wingtip trail", LeftWingtip);
        behaviour.rightVortex = AddTrail(orbiter.Vehicle, "Right wingtip trail", RightWingtip);
        orbiter.Body.Rcs.plumePrefab = new Template("Plume", AddPlume);
    }

    /// <summary>
    /// The tyres' effects are placed in the frame of the site that the flight is for: its centre, with axes east, up and north.
    /// </summary>
    static void FollowTheSelectedSite(SceneObject effects, LandingSites sites)
    {
        var approach = QVState.global.settings.newFlight.approach;
        foreach (SiteNodes site in sites.Sites)
        {
            var selected = site.Root.ChildWhile("Tyre effects are here", approach.site, site.Id);
            selected.Add(new QVCopyTransforms { elements = [new(site.Root.Transform, effects.Transform)] });
        }
    }

    static Color Smoke => new(0.9f, 0.9f, 0.88f, 0.75f);
    static Color Dust => new(0.74f, 0.64f, 0.5f, 0.5f);

    /// <summary>A puff thrown up and back as a tyre spins up, which then hangs over the runway and spreads.</summary>
    static void AddPuffs(Transform root, Color color, float size)
    {
        // The root turns with the orbiter's heading at touchdown; the puff leaves it backwards and upwards.
        var nozzle = root.Owner.Child("Puff", Vector3.Zero, Quaternion.Euler(-30, 180, 0));
        nozzle.Layer = Layers.Scenery;
        nozzle.Add(new ParticleEmitter
        {
            Material = ParticleMaterials.Smoke,
            Space = ParticleSpace.Local,
            Burst = (int)(60 * size),
            Rate = 90 * size,
            Duration = 0.8f,
            Radius = 0.5f * size,
            Spread = 55,
            Lifetime = LifetimeValue.Between(2.5f, 4.5f),
            StartSpeed = LifetimeValue.Between(2, 8 * size),
            StartSize = LifetimeValue.Between(1.2f * size, 2.4f * size),
            SizeOverLife = LifetimeValue.Along(Billowing),
            OpacityOverLife = LifetimeValue.Along(PuffFading),
            StartColor = color,
            Drag = 1.4f,
        });
    }

    /// <summary>
    /// A thin streak of condensed air, which the orbiter turns along the wingtip's airflow and tints with the sunlight. It adds
    /// its light, so that the streak is brighter than the sky behind it.
    /// </summary>
    static ParticleEmitter AddTrail(SceneObject vehicle, string name, Vector3 place)
    {
        var tip = vehicle.Child(name, place);
        tip.Layer = Layers.Scenery;
        var trail = tip.Add(new ParticleEmitter
        {
            Material = ParticleMaterials.Glow,
            Space = ParticleSpace.Local,
            Rate = 160,
            MaxParticles = 400,
            Spread = 0.4f,
            Lifetime = LifetimeValue.Between(0.5f, 0.7f),
            StartSpeed = LifetimeValue.Between(95, 105),
            StartSize = LifetimeValue.Between(0.14f, 0.2f),
            SizeOverLife = LifetimeValue.Along(Curve.Linear((0, 1), (1, 3))),
            OpacityOverLife = LifetimeValue.Along(TrailFading, 0.6f),
            StartColor = new Color(1, 1, 1, 0),
            Drag = 0.6f,
            Stretch = 0.03f,
        });
        tip.Add<WingtipVortexTurbulence>();
        return trail;
    }

    /// <summary>A jet's short, pale flame of gas, along its exhaust (+z), shown while it fires.</summary>
    static void AddPlume(SceneObject plume)
    {
        plume.Layer = Layers.Scenery;
        plume.Add(new ParticleEmitter
        {
            Material = ParticleMaterials.Glow,
            Space = ParticleSpace.Local,
            PlaysOnEnable = true,
            Burst = 12,
            Rate = 240,
            MaxParticles = 120,
            Spread = 11,
            Radius = 0.08f,
            Lifetime = LifetimeValue.Between(0.12f, 0.2f),
            StartSpeed = LifetimeValue.Between(22, 30),
            StartSize = LifetimeValue.Between(0.25f, 0.35f),
            SizeOverLife = LifetimeValue.Along(Curve.Linear((0, 1), (1, 4))),
            OpacityOverLife = LifetimeValue.Along(Curve.Linear((0, 1), (1, 0))),
            StartColor = new Color(0.75f, 0.85f, 1, 0.35f),
        });
    }
}
