/*
 * Scales the object by a factor for the device class in the global state, and sizes its anchors by
 * the inverse so that the content still spans the same area. The subscription lasts from creation
 * to destruction, because the global state would otherwise keep calling a destroyed scaler.
 */
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game;

/// <summary>Draws its content larger or smaller for each class of device, over the same area of the screen.</summary>
public class OsdScaler : SceneBehaviour
{
    /// <summary>The scale that any scaler applied last.</summary>
    public static float scaleFactor = 1;

    public float phoneScaleFactor = 1.125f;
    public float tabletScaleFactor = 0.875f;
    public float consoleScaleFactor = 1;
    public float pcScaleFactor = 0.75f;

    static OsdScaler() => Application.Stopped += () => scaleFactor = 1;

    float scale
    {
        set
        {
            // At 0.75 the anchors run from -0.167 to 1.167, or 1.333 times the parent, and 1.333 *
            // 0.75 = 1. The value must not be 0.
            Owner.Layout.AnchorMin = new(0.5f - 0.5f / value);
            Owner.Layout.AnchorMax = new(0.5f + 0.5f / value);
            Transform.LocalScale = new(value, value, 1);
            scaleFactor = value;
        }
    }

    protected override void OnCreated() => QVState.global.game.device.OnChange += OnDeviceChange;

    protected override void OnDestroyed() => QVState.global.game.device.OnChange -= OnDeviceChange;

    void OnDeviceChange(object sender, EDevice device)
    {
        float? factor = device switch
        {
            EDevice.PHONE => phoneScaleFactor,
            EDevice.TABLET => tabletScaleFactor,
            EDevice.CONSOLE => consoleScaleFactor,
            EDevice.PC => pcScaleFactor,
            _ => null,
        };
        // A device class without a factor keeps the current scale.
        if (factor is { } known) scale = known;
    }
}
