/*
 * Creates a signal and gives it one BoundCall for each call written in content. ReadCall resolves
 * the target through the binder, then searches the public instance methods by reflection for one
 * that fits the name and the argument. A call that fits nothing fails while content is being read,
 * not when the signal is raised.
 */
using System.Reflection;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Binding;

/// <summary>Binds a signal to the methods that content names.</summary>
internal sealed class SignalBinder(ContentBinder binder, Site site)
{
    public SignalBase Read(Node node, Type type)
    {
        var signal = (SignalBase)ContentBinder.Create(type, node);
        var calls = node is MapNode ? [node] : node.AsList();
        signal.calls = [.. calls.Select(call => ReadCall(call.AsMap(), ArgumentTypeOf(type)))];
        return signal;
    }

    /// <summary>
    /// Climbs the base classes to a closed Signal&lt;&gt;: a class derived from Signal&lt;int&gt;
    /// gives int. Null means that the signal passes no argument.
    /// </summary>
    private static Type? ArgumentTypeOf(Type? signal) =>
        signal is null ? null
        : signal.IsGenericType && signal.GetGenericTypeDefinition() == typeof(Signal<>) ? signal.GenericTypeArguments[0]
        : ArgumentTypeOf(signal.BaseType);

    private BoundCall ReadCall(MapNode call, Type? signalArgument)
    {
        if (call.Entries.Keys.FirstOrDefault(key => key is not ("target" or "call" or "argument")) is { } unknown)
            throw call.Mistake($"a call has target, call and argument, but no '{unknown}'");

        var name = (call["call"] ?? throw call.Mistake("a call needs 'call'")).AsText();
        var owner = binder.Read(call["target"] ?? new ScalarNode(call.Place, "."), typeof(object), site)!;
        // Components come before their object, and the sort below is stable, so among equal fits a
        // component's method wins.
        object[] targets = owner is SceneObject sceneObject ? [.. sceneObject.Components, sceneObject] : [owner];
        var given = call["argument"];

        // "volume" also matches the setter set_volume. With no written argument, a Signal<int>
        // prefers Play(int) to Play(), and a first parameter that the signal cannot fill must be
        // optional. The select runs only for the candidate taken, so a written argument is read
        // once, as that method's parameter type.
        var candidates =
            from target in targets
            from method in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            where (method.Name == name || method.Name == $"set_{name}") && !method.ContainsGenericParameters
            let parameters = method.GetParameters()
            where parameters.Skip(1).All(parameter => parameter.IsOptional)
            let first = parameters.FirstOrDefault()
            let takesArgument = first is not null
                && (given is not null || (signalArgument?.IsAssignableTo(first.ParameterType) ?? false))
            where takesArgument || (given is null && first?.IsOptional != false)
            orderby takesArgument descending
            select new BoundCall
            {
                target = target,
                method = new(method, takesArgument),
                argument = given is null ? null : binder.Read(given, first!.ParameterType, site),
            };
        return candidates.FirstOrDefault() ?? throw call.Mistake($"'{owner}' has no public '{name}' to call this way");
    }
}
