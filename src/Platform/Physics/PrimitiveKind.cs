namespace Vantor.Platform;

/// <summary>The primitives that queries test analytically.</summary>
internal enum PrimitiveKind { Box, Sphere, Capsule }
