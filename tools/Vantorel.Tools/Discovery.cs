namespace Vantorel.Tools;

/// <summary>Finds the commands, rules and benchmarks of this project, so that adding one is adding a file.</summary>
public static class Discovery
{
    public static IEnumerable<T> All<T>() =>
        from type in typeof(Discovery).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        orderby type.Name
        select (T)Activator.CreateInstance(type)!;
}
