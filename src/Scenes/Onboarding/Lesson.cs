namespace Velmora.Scenes.Onboarding;

/// <summary>The onboarding's cards in their order. Each has a clip.</summary>
public enum Lesson { Glider, Symbols, Roll, Pitch, Preflare, Touchdown, Controls }
