namespace TAVO;

/// <summary>The sides of a clipping window, in the order in which they are applied.</summary>
public enum ClippingBoundary
{
    X_MIN,
    X_MAX,
    Y_MIN,
    Y_MAX,
    NONE,
}
