/*
 * Lets code turn a control such as QVButton off or on through one property.
 */
namespace QV.UI;

public interface IQVDisableable
{
    bool disabled { get; set; }
}
