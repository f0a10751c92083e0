/*
 * Makes objects from content nodes by recursion: Build chooses between a template and a tagged
 * asset, Fill goes through a map's entries, and Read turns each node into a value of the field's
 * type, returning to Fill for nested maps and lists. A Site goes down with the calls, so that
 * references are looked up in the template being built before the library. The binder keeps no
 * state of its own beyond the library, where assets are registered.
 */
using System.Collections;
using System.Reflection;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Binding;

/// <summary>Where a value is being read: for which path, and on which object of a template, if any.</summary>
internal readonly record struct Site(string Path, TemplateBuilder? Template = null, SceneObject? Object = null);

/// <summary>Turns expanded nodes into the values that fields ask for.</summary>
internal sealed class ContentBinder(ContentLibrary library)
{
    private const string Everything = "/*";

    public ContentLibrary Library => library;

    /// <summary>A map with a class tag is a data asset; any other is a template.</summary>
    public object Build(string path, MapNode map)
    {
        if (map.Tag is null)
            return new TemplateBuilder(this, path).Build(map, register: true);

        var asset = Create(library.Types.Find(map.Tag, typeof(Asset), map.Place), map);
        // Registered while its fields are still unread, so that a reference leading back to this
        // path can be given this instance instead of starting another load.
        library.Register(path, asset);
        return Fill(asset, map, new Site(path));
    }

    /// <summary>
    /// The first test that fits decides, so their order matters: holders, signals, dictionaries and
    /// lists must be caught before the switch, which would fill them field by field.
    /// </summary>
    public object? Read(Node node, Type type, Site site)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (node.IsNull)
            return nullable is not null || !type.IsValueType ? null : throw node.Mistake($"expected a {type.Name}");

        type = nullable ?? type;
        if (Scalars.TryRead(node, type, out var scalar))
            return scalar;
        if (type.IsAssignableTo(typeof(ILazyAsset)))
            return ReadLazy(node, type);
        if (type.IsAssignableTo(typeof(IReferenceHolder)))
            return ReadHolder(node, type, site);
        if (type.IsAssignableTo(typeof(SignalBase)))
            return new SignalBinder(this, site).Read(node, type);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(node.AsMap(), type, site);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(node, type, site);

        // Text that gets this far is a reference, looked for among the template's own objects
        // first and then as a path in the library.
        return node switch
        {
            MapNode { Tag: null } map when LivesInTemplate(type) => ReadInlineTemplate(map, type, site),
            MapNode map => Fill(Create(ClassOf(map, type), map), map, site with { Path = InlinePath(site, map) }),
            ListNode list => Fill(Create(type, list), NameInOrder(list, type), site),
            _ when type.IsValueType => throw node.Mistake($"expected the fields of a {type.Name}"),
            _ => site.Template?.Find(node, type, site.Object!) ?? library.Load(node.AsText(), type, node.Place),
        };
    }

    /// <summary>Sets the fields that the map names, and checks that no required one is left out.</summary>
    public object Fill(object target, MapNode map, Site site)
    {
        var type = target.GetType();
        var fields = ContentFields.Of(type);
        (target as Asset)?.AssetPath = site.Path;

        foreach (var (name, value) in map.Entries)
        {
            var field = fields.LastOrDefault(field => field.Name == name) ?? throw UnknownField(type, name, value);
            field.SetValue(target, Read(value, field.FieldType, site));
        }

        // Runs after the map's entries are set, so that a component's field left out of the map
        // can still be bound by name before the check for required ones.
        foreach (var field in fields)
        {
            if (map[field.Name] is null && target is Component component)
                site.Template!.BindByName(component, field);
            if (ContentFields.IsRequired(field) && IsUnset(target, field, map))
                throw map.Mistake($"{type.Name} in '{site.Path}' needs '{field.Name}'");
        }

        if (target is Asset asset)
            library.AnnounceWhenWhole(asset);
        return target;
    }

    public static object Create(Type type, Node node) =>
        type.IsValueType || ContentFields.CanCreate(type)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw node.Mistake($"a {type.Name} cannot be made here; name a class with a !Tag, or give a path");

    public static bool LivesInTemplate(Type type) =>
        type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// A value field has no null to show that it was left out, so the map is asked, and a written 0
    /// counts as set. Other fields are judged by what they hold: a default will do, a written null
    /// will not.
    /// </summary>
    private static bool IsUnset(object target, FieldInfo field, MapNode map) =>
        field.FieldType.IsValueType ? map[field.Name] is null : field.GetValue(target) is null;

    /// <summary>
    /// A !Gun map inside 'ships/hawk' gets 'ships/hawk/Gun', and a second !Gun there gets the same
    /// path.
    /// </summary>
    private static string InlinePath(Site site, MapNode map) => map.Tag is null ? site.Path : $"{site.Path}/{map.Tag}";

    private static ContentException UnknownField(Type type, string name, Node value) =>
        value.Mistake(
            $"{type.Name} has no field '{name}' (it has: {string.Join(", ", ContentFields.Of(type).Select(field => field.Name))})"
        );

    /// <summary>
    /// For a type with fields x and y, [3, 5] becomes x: 3, y: 5. A shorter list leaves the last
    /// fields unnamed, and Fill treats them like any others left out.
    /// </summary>
    private static MapNode NameInOrder(ListNode list, Type type)
    {
        var fields = ContentFields.Of(type);
        if (list.Items.Count > fields.Count)
            throw list.Mistake($"a {type.Name} has only {fields.Count} fields");
        return new(list.Place, new(fields.Zip(list.Items, (field, item) => KeyValuePair.Create(field.Name, item))));
    }

    private Type ClassOf(MapNode map, Type declared) =>
        map.Tag is null ? declared : library.Types.Find(map.Tag, declared, map.Place);

    private object ReadInlineTemplate(MapNode map, Type type, Site site)
    {
        var root = new TemplateBuilder(this, site.Path).Build(map, register: false);
        return TemplateBuilder.Pick(root, type) ?? throw map.Mistake($"this template has no {type.Name}");
    }

    private IReferenceHolder ReadHolder(Node node, Type type, Site site)
    {
        var holder = (IReferenceHolder)Create(type, node);
        // The holder itself tells what type it wants, so it has to be created before the node can
        // be read.
        holder.Hold(Read(node, holder.TargetType, site));
        return holder;
    }

    /// <summary>
    /// Checks only that the path exists, so a wrong one is reported now, without loading the
    /// content here.
    /// </summary>
    private object ReadLazy(Node node, Type type) =>
        library.Exists(node.AsText())
            ? Activator.CreateInstance(type, node.AsText())!
            : throw node.Mistake($"there is no content at '{node.AsText()}'");

    private object ReadDictionary(MapNode map, Type type, Site site)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Keys are converted by Read as well, and a mistake in one is reported at its value's
        // place. If two keys convert to equal ones, the later entry wins.
        foreach (var (key, value) in map.Entries)
            dictionary[Read(new ScalarNode(value.Place, key), keyType, site)!] = Read(value, valueType, site);
        return dictionary;
    }

    private object ReadList(Node node, Type type, Site site)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // A lone pattern stands for a whole list. Where the items are strings, it stays as the
        // text it is.
        var items = (IsPattern(node) ? [node] : node.AsList())
            .SelectMany(item => IsPattern(item) && itemType != typeof(string) ? Matches(item, site) : [item])
            .Select(item => Read(item, itemType, site))
            .ToArray();

        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private static bool IsPattern(Node node) =>
        node is ScalarNode { Text: { } text } && text.EndsWith(Everything, StringComparison.Ordinal);

    private IEnumerable<Node> Matches(Node pattern, Site site)
    {
        var folder = pattern.AsText()[..^Everything.Length];
        var names = site.Template?.Locate(folder, site.Object!) is { } parent
            ? parent.Children.Select(child => $"{folder}/{child.Name}").ToList()
            : library.ListLoadable(folder);
        if (names.Count == 0)
            throw pattern.Mistake($"there is nothing in '{folder}'");
        return names.Select(name => new ScalarNode(pattern.Place, name));
    }
}
