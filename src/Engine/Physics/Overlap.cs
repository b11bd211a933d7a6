namespace Velmora.Engine.Physics;

/// <summary>Where two shapes meet, and the way out for the one that moves.</summary>
readonly record struct Overlap(Vector3 Point, Vector3 Normal, float Depth);
