using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

static class Combiner
{
    public static Shape Glass => Shape.Plate(Outline.Rectangle(0.17f, 0.17f).Rounded(0.02f)).Moved(0, -0.045f, 0.45f).Colored(new Color(0.8f, 0.88f, 0.86f));
}
