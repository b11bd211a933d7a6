/*
 * Holds templates for touchdown effects, one set for each of two surfaces, and for the wingtip
 * vortex, but spawns none itself.
 */
namespace TAVO;

/// <summary>A catalogue of the vehicle's particle effects.</summary>
public sealed class ParticleFX : DataAsset
{
    public WheelParticleEffects TouchdownOnConcrete = new(), TouchdownOnSand = new();
    public Template? WingtipVortex;

    public sealed class WheelParticleEffects
    {
        public bool isStationary;
        public Template? leftMainWheel, rightMainWheel, noseWheel;
    }
}
