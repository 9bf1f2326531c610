namespace Razedazid.Tools;

/// <summary>Finds the verbs, shots and benchmarks, so that adding one means adding one file.</summary>
internal static class Discovery
{
    public static IEnumerable<T> CreateAll<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
