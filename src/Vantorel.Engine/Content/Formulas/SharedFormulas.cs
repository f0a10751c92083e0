/*
 * Holds named formulas and runs them for Formula, which asks here before its built-in functions; a
 * body may call other shared formulas the same way.
 */
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Formulas;

/// <summary>The curves and constants of <c>Formulas.yaml</c>, which every file may use.</summary>
internal sealed class SharedFormulas
{
    private readonly Dictionary<string, (string[] Parameters, Node Body)> formulas = [];

    public SharedFormulas(Node? document)
    {
        foreach (var (signature, body) in document?.AsMap().Entries ?? [])
        {
            // 'half(x)' gives the name 'half' and one parameter; a bare 'half' gives none. A name
            // can be used once, whatever its parameters.
            var words = signature.Split(['(', ',', ')', ' '], StringSplitOptions.RemoveEmptyEntries);
            if (!formulas.TryAdd(words[0], (words[1..], body)))
                throw body.Mistake($"'{words[0]}' is written twice");
        }
    }

    /// <summary>Null when no formula has that name and that many parameters.</summary>
    public Node? Call(string name, IReadOnlyList<Node> arguments)
    {
        if (!formulas.TryGetValue(name, out var formula) || formula.Parameters.Length != arguments.Count)
            return null;
        // Lists and maps are returned as written, with no formula run inside them.
        if (formula.Body is not ScalarNode body)
            return formula.Body;

        // The body sees its parameters but none of the caller's names.
        var scope = new Scope("", this);
        foreach (var (parameter, argument) in formula.Parameters.Zip(arguments))
            scope = scope.With(parameter, argument);
        return Formula.Evaluate(body.AsText(), body.Place, scope);
    }
}
