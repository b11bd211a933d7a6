namespace Velmora.Scenes;

/// <summary>The layers by which cameras and rays tell things apart.</summary>
public static class Layers
{
    /// <summary>The wheels' rays look here, so the terrain's must be the only collider on it.</summary>
    public const int Ground = 0;
    /// <summary>Terrain, sky, sun, moon and stars.</summary>
    public const int Planet = 8;
    /// <summary>Buildings and lights of the landing sites.</summary>
    public const int Scenery = 9;
    /// <summary>The orbiter from outside, and whatever else casts a shadow with it.</summary>
    public const int Vehicle = 10;
    public const int Cabin = 11;
    /// <summary>The head-up display, which the cabin's camera and the chase camera see floating ahead of the orbiter.</summary>
    public const int HeadUp = 12;
    public const int Flare = 14;
    /// <summary>What is drawn over the planet for choosing a flight.</summary>
    public const int Map = 20;
    /// <summary>Models that explain the controls, each with a camera of its own.</summary>
    public const int TiltDevice = 24, Gamepad = 25;

    /// <summary>What every camera sees that looks at the world.</summary>
    public const int WorldMask = 1 << Planet | 1 << Scenery;
}
