namespace QV.UI;

/// <summary>A component on a screen's root object that acts when the player arrives at that screen.</summary>
public interface IViewControllerAction
{
    void OnViewControllerBecameActive();
}
