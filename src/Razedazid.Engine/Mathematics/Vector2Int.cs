namespace Razedazid.Engine.Mathematics;

/// <summary>A position or size on a grid.</summary>
public readonly record struct Vector2Int(int X, int Y);
