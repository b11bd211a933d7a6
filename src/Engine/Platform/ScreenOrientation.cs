/*
 * Lists screen orientations, of which Window.Orientation reports only LandscapeLeft.
 */
namespace Velmora.Engine;

public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }
