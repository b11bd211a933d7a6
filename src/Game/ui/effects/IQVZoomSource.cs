namespace QV.UI;

/// <summary>Tells a <see cref="QVZoomEffect"/> whether to grow, or to shrink at once as if pressed.</summary>
public interface IQVZoomSource
{
    bool ZoomIn();

    bool ResetZoom();
}
