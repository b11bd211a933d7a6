using QV.UI;
using Velmora.Engine.UI;

namespace Velmora.Workbench.Flying;

/// <summary>Works the game's screens with the mouse, by their labels.</summary>
public static class Clicking
{
    /// <summary>Clicks one label after the other, and waits for each slide.</summary>
    public static void Click(this HeadlessHost host, params string[] labels)
    {
        foreach (string label in labels)
        {
            InterfaceProbe.Click(label);
            host.WaitForSlide();
        }
    }

    /// <summary>Lets a click arrive, and returns when the menu that it moved stands still.</summary>
    public static void WaitForSlide(this HeadlessHost host)
    {
        host.Step(2);
        host.StepUntil(() => !QVButtonAction.inhibit && !Scene.FindAll<QVUINavigationController>().Any(menu => menu.isSliding));
        host.Step();
    }
}
