namespace Razedazid.Engine.Rendering;

/// <param name="SubMeshes">For each material, three indexes into <paramref name="Vertices"/> per triangle.</param>
public sealed record Mesh(Vector3[] Vertices, params int[][] SubMeshes)
{
    public Bounds Bounds => Bounds.Around(Vertices);
}

/// <summary>An upright box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>The smallest box around the points; a point at the origin when there are none.</summary>
    public static Bounds Around(IReadOnlyCollection<Vector3> points) =>
        points.Count == 0 ? default : new Bounds(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
}
