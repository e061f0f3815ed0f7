namespace Emberdelve.Tools;

/// <summary>Finds this project's commands, shots, sheets and benchmarks, so that adding one is adding a file.</summary>
public static class Registry
{
    public static IEnumerable<T> All<T>() =>
        typeof(Registry)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
