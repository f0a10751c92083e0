using System.Reflection;

namespace Vantorel.Engine.Objects;

/// <summary>One method or property setter that content has bound to a signal.</summary>
public sealed class BoundCall
{
    public required object target;
    public required BoundMethod method;

    /// <summary>The argument given in content, if any.</summary>
    public object? argument;

    internal void Invoke(object? signalArgument)
    {
        if (target.Exists())
            method.Invoke(target, argument ?? signalArgument);
    }
}

/// <summary>A method that takes at most one argument; any further parameters keep their defaults.</summary>
public sealed class BoundMethod(MethodInfo method, bool takesArgument)
{
    private readonly ParameterInfo[] parameters = method.GetParameters();

    internal void Invoke(object target, object? argument)
    {
        var arguments = parameters.Length == 0 ? [] : Array.ConvertAll(parameters, object? (_) => Type.Missing);
        if (takesArgument)
            arguments[0] = argument;
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
