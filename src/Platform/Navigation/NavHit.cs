using System.Numerics;

namespace Vantor.Platform;

/// <summary>The nearest walkable point found by <see cref="NavMesh.SamplePosition"/>.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance);
