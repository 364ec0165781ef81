namespace Vantor.Platform;

/// <summary>Two whole numbers: a range, a grid cell.</summary>
public readonly record struct Vector2Int(int X, int Y);
