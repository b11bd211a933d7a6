/*
 * Describes a gun: Gun times its shots by the rates, ProjectileController reads the rest.
 */
namespace com.tavo.Physics;

public sealed class GunSpec : DataAsset
{
    public CartridgeSpec cartridge = null!;

    /// <summary>Millimetres.</summary>
    public float barrelLength;

    /// <summary>Rounds a minute.</summary>
    public float rateMin, rateMax;

    public GunSpec() => Name = "gun";
}
