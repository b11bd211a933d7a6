/*
 * Moves mZoom towards 1 or 0 each frame as the zoom source asks, and turns it into the target's
 * scale. The source is a component on the same object if there is one, or else a SimpleZoom fed by
 * pointer events.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// Enlarges an element by a few units while the pointer is over it, and shrinks it by as many while it is pressed.
/// </summary>
public class QVZoomEffect : SceneBehaviour
{
    public float zoomPixels = 16;
    public float zoomInDuration = 0.125f;
    public float zoomOutDuration = 0.125f;
    public LayoutRect zoomTarget = null!;

    /// <summary>
    /// Runs from 0 at rest to 1 fully grown; -1 is the pressed look, which is entered and left
    /// without a transition.
    /// </summary>
    float mZoom;
    IQVZoomSource? mZoomSource;

    protected override void OnStarted() => mZoomSource = Get<IQVZoomSource>() ?? FollowPointer();

    protected override void OnEnabled()
    {
        if (mZoomSource is SimpleZoom simple) (simple.resetZoom, simple.zoomIn) = (true, false);
    }

    protected override void OnFrame()
    {
        bool zoomIn = mZoomSource!.ZoomIn();
        float rate = zoomIn ? 1 / zoomInDuration : -1 / zoomOutDuration;
        mZoom = mZoomSource.ResetZoom() ? -1 : Scalar.Clamp(mZoom + rate * Clock.UnscaledDeltaTime, 0, 1);

        Vector2 size = zoomTarget.Size;
        // The smaller ratio limits the growth: 160 by 80 with 16 more gives 1.1 and 1.2, so 1.1 is
        // used and -1 gives a scale of 0.9.
        float ratio = float.MinNumber((size.X + zoomPixels) / size.X, (size.Y + zoomPixels) / size.Y);
        // The power takes the absolute value, as a root of -1 would be NaN; the sign is put back
        // afterwards.
        float shaped = Scalar.Sign(mZoom) * (float)Math.Pow(MathF.Abs(mZoom), zoomIn ? 0.5 : 2);
        zoomTarget.Transform.LocalScale = new((ratio - 1) * shaped + 1);
    }

    SimpleZoom FollowPointer()
    {
        SimpleZoom zoom = new();
        PointerDispatcher dispatcher = Owner.Add<PointerDispatcher>();
        QVButton.AddEventTriggerCallback(dispatcher, PointerEventKind.Enter, _ => (zoom.resetZoom, zoom.zoomIn) = (false, true));
        QVButton.AddEventTriggerCallback(dispatcher, PointerEventKind.Exit, _ => zoom.zoomIn = false);
        return zoom;
    }

    /// <summary>The source of an element that is no button.</summary>
    public class SimpleZoom : IQVZoomSource
    {
        public bool resetZoom, zoomIn;

        public bool ZoomIn() => zoomIn;

        public bool ResetZoom() => resetZoom;
    }
}
