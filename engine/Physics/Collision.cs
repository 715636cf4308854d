namespace Engine;

/// <summary>A first touch. The normal points away from the other collider; the speed is that of the impact along it.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, float Speed);
