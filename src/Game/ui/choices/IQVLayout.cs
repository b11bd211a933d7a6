/*
 * Lets QVGridLayout have nested layouts arrange their children once it has sized them.
 */
namespace QV.UI;

public interface IQVLayout
{
    void LayoutChildren();
}
