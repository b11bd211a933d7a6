/*
 * Sets up two particle fountains side by side, smoke on the left and glowing sparks on the right,
 * and lets them run before the picture. Particles describes the emitters, and Emit places and
 * starts them.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Engine.Particles;

namespace Velmora.Workbench.Shots;

/// <summary>Samplers of what the engine draws by itself.</summary>
static class EngineShots
{
    [Shot("engine-particles")]
    static void Particles(OffscreenHost host)
    {
        new SceneObject("Camera").Add(new Camera { Background = Color.Hex(0x27476E) });
        // Opacity rises from 0 to 1 in the first tenth of a life and then falls evenly. Smoke that
        // lives 3 s is densest at 0.3 s, sparks that live 2 s at 0.2 s.
        LifetimeValue fading = LifetimeValue.Along(Curve.Linear((0, 0), (0.1f, 1), (1, 0)));
        Emit(new(-4, -4, 12), new ParticleEmitter
        {
            Material = ParticleMaterials.Smoke,
            Rate = 25,
            Lifetime = 3,
            StartSpeed = LifetimeValue.Between(3, 5),
            Spread = 15,
            Drag = 0.4f,
            SizeOverLife = LifetimeValue.Along(Curve.Linear((0, 0.5f), (1, 4))),
            OpacityOverLife = fading,
        });
        Emit(new(4, -4, 12), new ParticleEmitter
        {
            Material = ParticleMaterials.Glow,
            Rate = 150,
            Lifetime = 2,
            StartSpeed = 12,
            StartSize = 0.15f,
            StartColor = Color.Hex(0xFFB020),
            Spread = 12,
            ForceZ = -9.81f,
            Stretch = 0.08f,
            OpacityOverLife = fading,
        });
        // One whole life of the longer-lived smoke, so both fountains have reached their steady
        // number of particles.
        host.StepSeconds(3);
    }

    static void Emit(Vector3 position, ParticleEmitter emitter)
    {
        // The turn about X stands the nozzle's Z axis upright. It is placed and turned before
        // Play, so nothing is emitted from the origin.
        var nozzle = new SceneObject("Nozzle");
        (nozzle.Transform.Position, nozzle.Transform.EulerAngles) = (position, new(-90, 0, 0));
        nozzle.Add(emitter).Play();
    }
}
