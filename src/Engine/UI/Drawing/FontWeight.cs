/*
 * Names the weights a font can have, from lightest to heaviest.
 */
namespace Velmora.Engine.UI;

public enum FontWeight
{
    Thin,
    Light,
    Regular,
    Medium,
    SemiBold,
    Bold,
}
