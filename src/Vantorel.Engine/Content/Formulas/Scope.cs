using System.Collections.Immutable;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Formulas;

/// <summary>The names that a formula can see, and the folder that <c>./</c> stands for.</summary>
internal sealed record Scope(string Folder, SharedFormulas Shared)
{
    private ImmutableDictionary<string, Node> Values { get; init; } = [];

    public Scope With(string name, Node value) => this with { Values = Values.SetItem(name, value) };

    public Node? Find(string name) => Values.GetValueOrDefault(name);
}
