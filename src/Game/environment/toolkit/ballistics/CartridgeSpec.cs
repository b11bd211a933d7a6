/*
 * Holds a cartridge's figures; ProjectileController converts its grams and millimetres to SI units
 * at each shot.
 */
namespace com.tavo.Physics;

public sealed class CartridgeSpec : DataAsset
{
    /// <summary>Millimetres.</summary>
    public float diameter;

    /// <summary>Grams.</summary>
    public float weight;

    /// <summary>Metres a second.</summary>
    public float muzzleVelocity;

    public CartridgeSpec() => Name = "cartridge";
}
