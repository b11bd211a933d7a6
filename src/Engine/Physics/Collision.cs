namespace Velmora.Engine.Physics;

/// <summary>The start of a body's contact with another collider.</summary>
public sealed record Collision(Collider Other, IReadOnlyList<Contact> Contacts);

/// <summary>One of the body's own colliders touching; the normal points out of the other.</summary>
public readonly record struct Contact(Collider Own, Vector3 Point, Vector3 Normal);
