using com.tavo.Utils;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// Dims a canvas that stands in the world with the world's picture. The picture is faded as it reaches the screen, after the
/// world is drawn and before the interface, so what the interface draws in the world would otherwise stay lit on black.
/// </summary>
public sealed class FadeWithPicture : SceneBehaviour
{
    protected override void OnLateFrame() =>
        Require<OpacityGroup>().Opacity = Singleton<ApplicationMain>.hasInstance ? ApplicationMain.INSTANCE.opacity : 1;
}
