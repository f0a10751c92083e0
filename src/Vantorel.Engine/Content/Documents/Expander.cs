using Vantorel.Engine.Content.Formulas;

namespace Vantorel.Engine.Content.Documents;

/// <summary>Resolves <c>extends</c>, parameters, repetition and formulas, leaving plain data.</summary>
internal sealed class Expander
{
    public const string FormulasPath = "Formulas";

    private const string TableTag = "Table";
    private const int MaxInheritanceDepth = 100;

    /// <summary>How many expanders of earlier libraries are kept for a library that opens over the same texts.</summary>
    private const int KeptExpanders = 4;

    private static readonly string[] directives = ["extends", "with", "params", "each", "if", "abstract"];

    /// <summary>The latest first.</summary>
    private static readonly List<Expander> recent = [];

    /// <summary>The file and text of each YAML file, by its path.</summary>
    private readonly IReadOnlyDictionary<string, (string File, string Text)> texts;

    /// <summary>Libraries that share this expander may be used from more than one thread.</summary>
    private readonly Lock gate = new();

    private readonly Dictionary<string, Node?> documents = [];

    /// <summary>
    /// What each path expands to, kept once a second library has come to these texts. What a path gives depends on
    /// nothing but the texts, and a node is never changed once made, so every library over them builds from the same
    /// expansion; a process that begins one world, as the player's does, keeps no more than its objects.
    /// </summary>
    private readonly Dictionary<string, MapNode> expansions = [];

    private bool shared;
    private readonly Dictionary<string, OrderedDictionary<string, Definition>> tables = [];

    /// <summary>
    /// What a base gives when it is extended without arguments, which is all that it can give then. Hundreds of
    /// templates extend a few dozen bases so, and a node is never changed once made, so they all share one expansion.
    /// </summary>
    private readonly Dictionary<string, MapNode> plainBases = [];
    private int inheritanceDepth;

    /// <summary>Something as written, with the names that it can see.</summary>
    private readonly record struct Definition(Node Node, Scope Scope);

    private Expander(IReadOnlyDictionary<string, (string File, string Text)> texts) => this.texts = texts;

    private SharedFormulas Formulas => field ??= new(Document(FormulasPath));

    /// <summary>
    /// The expander of these texts: one kept from an earlier library if its texts were the same to the letter, as they
    /// are for each test and each script that begins a world again over the same content, or else a new one.
    /// </summary>
    public static Expander Over(IReadOnlyDictionary<string, (string File, string Text)> texts)
    {
        lock (recent)
        {
            var kept = recent.FindIndex(expander => expander.Reads(texts));
            var expander = kept >= 0 ? recent[kept] : new Expander(texts);
            if (kept >= 0)
            {
                recent.RemoveAt(kept);
                expander.shared = true;
            }
            recent.Insert(0, expander);
            if (recent.Count > KeptExpanders)
                recent.RemoveAt(KeptExpanders);
            return expander;
        }
    }

    public bool IsTable(string filePath)
    {
        lock (gate)
            return Document(filePath) is MapNode { Tag: TableTag };
    }

    /// <summary>The file as written, if it is a <see cref="TextTable"/>.</summary>
    public MapNode? TextsOf(string filePath)
    {
        lock (gate)
            return Document(filePath) is MapNode { Tag: nameof(TextTable) } map ? map : null;
    }

    public bool IsAbstract(string path)
    {
        lock (gate)
            return Define(path)?.Node is MapNode map && map["abstract"] is not null;
    }

    public IEnumerable<string> EntriesOf(string filePath)
    {
        lock (gate)
            return IsTable(filePath) ? Table(filePath).Keys : [];
    }

    public MapNode Expand(string path)
    {
        lock (gate)
        {
            if (expansions.TryGetValue(path, out var known))
                return known;

            var (node, scope) = Define(path)!.Value;
            if (IsTable(path))
                throw node.Mistake($"'{path}' is a table; name one of its entries");
            var expanded = Expand(node, scope).AsMap();
            if (shared)
                expansions[path] = expanded;
            return expanded;
        }
    }

    private bool Reads(IReadOnlyDictionary<string, (string File, string Text)> others) =>
        others.Count == texts.Count
        && others.All(other => texts.TryGetValue(other.Key, out var mine) && mine == other.Value);

    private Node? Document(string filePath)
    {
        if (!documents.TryGetValue(filePath, out var document))
        {
            document = texts.TryGetValue(filePath, out var yaml) ? new YamlReader(yaml.File, yaml.Text).Read() : null;
            documents[filePath] = document;
        }

        return document;
    }

    private Definition? Define(string path)
    {
        var folder = ContentLibrary.FolderOf(path);
        if (Document(path) is { } document)
            return new(document, new Scope(folder, Formulas));
        return IsTable(folder) && Table(folder).TryGetValue(ContentLibrary.NameOf(path), out var entry) ? entry : null;
    }

    private OrderedDictionary<string, Definition> Table(string filePath)
    {
        if (tables.TryGetValue(filePath, out var table))
            return table;

        var map = Document(filePath)!.AsMap();
        table = [];
        foreach (var (name, entry) in Entries(map, Declare(map, new Scope(filePath, Formulas), [])))
        {
            if (!table.TryAdd(name, entry))
                throw entry.Node.Mistake($"'{name}' is written twice");
        }

        return tables[filePath] = table;
    }

    private Node Expand(Node node, Scope scope) =>
        node switch
        {
            ScalarNode scalar => Substitution.Apply(scalar, scope),
            ListNode list => list with
            {
                Items =
                [
                    .. list.Items.SelectMany(item => Repeat(item, scope)).Select(each => Expand(each.Node, each.Scope)),
                ],
            },
            _ => ExpandMap((MapNode)node, scope, []),
        };

    /// <param name="arguments">Values for the map's parameters; those that it does not declare go on to its base.</param>
    private MapNode ExpandMap(MapNode map, Scope outer, Dictionary<string, Node> arguments)
    {
        var scope = Declare(map, outer, arguments);
        var own = map with { Entries = [] };
        foreach (var (key, (node, entryScope)) in Entries(map, scope))
        {
            if (!own.Entries.TryAdd(key, Expand(node, entryScope)))
                throw node.Mistake($"'{key}' is written twice");
        }

        foreach (var (name, value) in map["with"] is { } with ? Expand(with, scope).AsMap().Entries : [])
            arguments.TryAdd(name, value);

        if (map["extends"] is { } extends)
            return Overrides.Merge(ExpandBase(Expand(extends, scope), arguments), own);
        if (arguments.Count > 0)
            throw arguments.First().Value.Mistake($"there is no parameter '{arguments.First().Key}'");
        return own;
    }

    private MapNode ExpandBase(Node name, Dictionary<string, Node> arguments)
    {
        var path = name.AsText();
        var plain = arguments.Count == 0;
        if (plain && plainBases.TryGetValue(path, out var known))
            return known;

        var (node, scope) = Define(path) ?? throw name.Mistake($"there is no '{path}' to extend");
        try
        {
            if (++inheritanceDepth > MaxInheritanceDepth)
                throw name.Mistake($"'{path}' extends itself");
            var expanded = ExpandMap(node.AsMap(), scope, arguments);
            if (plain)
                plainBases[path] = expanded;
            return expanded;
        }
        finally
        {
            inheritanceDepth--;
        }
    }

    /// <summary>Takes the map's parameters out of the arguments. A default may use the parameters before it.</summary>
    private Scope Declare(MapNode map, Scope scope, Dictionary<string, Node> arguments)
    {
        foreach (var (name, fallback) in map["params"]?.AsMap().Entries ?? [])
            scope = scope.With(name, arguments.Remove(name, out var given) ? given : Expand(fallback, scope));
        return scope;
    }

    private IEnumerable<(string Key, Definition Value)> Entries(MapNode map, Scope scope) =>
        from entry in map.Entries
        where !directives.Contains(entry.Key)
        from each in Repeat(entry.Value, scope)
        select (Substitution.Interpolate(entry.Key, entry.Value.Place, each.Scope), each);

    /// <summary>The node once, not at all (<c>if</c>) or many times (<c>each</c>).</summary>
    private IEnumerable<Definition> Repeat(Node node, Scope scope)
    {
        if (node is not MapNode map || (map["each"] is null && map["if"] is null))
            return [new(node, scope)];

        var onlyValue = map.Tag is null && map.Entries.Keys.All(key => key is "each" or "if" or "value");
        var body = onlyValue ? map["value"] ?? map : map;
        return from inner in map["each"] is { } each ? Loop(each, scope) : [scope]
            where map["if"] is not { } test || Formula.IsTrue(Formula.Evaluate(test.AsText(), test.Place, inner))
            select new Definition(body, inner);
    }

    private static IEnumerable<Scope> Loop(Node each, Scope scope)
    {
        if (each.AsText().Split(" in ", 2) is not [var name, var over])
            throw each.Mistake("expected 'name in from..to' or 'name in list'");

        if (over.Split("..") is not [var from, var to])
            return Formula.Evaluate(over, each.Place, scope).AsList().Select(item => scope.With(name, item));

        var (first, last) = (Bound(from), Bound(to));
        return Enumerable
            .Range(first, Math.Max(0, last - first + 1))
            .Select(number => scope.With(name, Formula.NumberNode(each.Place, number)));

        int Bound(string text) => (int)Formula.ToNumber(Formula.Evaluate(text, each.Place, scope));
    }
}
