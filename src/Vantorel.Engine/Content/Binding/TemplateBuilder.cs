/*
 * Turns an expanded map into a tree of scene objects with their components. Build makes the tree
 * through BuildObject, which notes every component with its unread fields, then registers the root
 * and only then has the binder fill those fields. Each Site passed to Fill carries this builder,
 * and Find, Locate and BindByName resolve references against the tree, so they need its shape to
 * be complete.
 */
using System.Reflection;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Binding;

/// <summary>Builds one template: first its whole shape, then the fields, which may point anywhere in it.</summary>
internal sealed class TemplateBuilder(ContentBinder binder, string path)
{
    private const string EnabledKey = "enabled";

    /// <summary>
    /// Parents come before their children. Key is the whole key as written, which Find compares
    /// with the part after the colon.
    /// </summary>
    private readonly List<(Component Component, string Key, MapNode Fields)> components = [];

    public SceneObject Build(MapNode map, bool register)
    {
        var root = BuildObject(ContentLibrary.NameOf(path), map);
        if (register)
            binder.Library.Register(path, root);
        foreach (var (component, _, fields) in components)
            binder.Fill(component, fields, new Site(path, this, component.Object));
        return root;
    }

    /// <summary>The object itself if that is what is wanted, or else its first component of the kind.</summary>
    public static object? Pick(SceneObject sceneObject, Type kind) =>
        kind.IsInstanceOfType(sceneObject)
            ? sceneObject
            : sceneObject.Components.ToArray().FirstOrDefault(kind.IsInstanceOfType);

    /// <summary>What a reference such as <c>body/title:Text</c> names; null if no object of this template matches.</summary>
    public object? Find(Node reference, Type kind, SceneObject from)
    {
        // "body/title:Text" splits into an object path and a component key; without a colon, Pick
        // chooses by kind. Null means that no object was found, while an object found without a
        // fitting component is a mistake.
        var parts = reference.AsText().Split(':', 2);
        if (!CouldBeInTemplate(kind) || Locate(parts[0], from) is not { } found)
            return null;

        // If no key matches, List.Find returns a default tuple whose Component is null, which
        // leads to the throw below.
        var picked = parts is [_, var key]
            ? components.Find(each => each.Component.Object == found && each.Key == key).Component
            : Pick(found, kind);
        return kind.IsInstanceOfType(picked)
            ? picked
            : throw reference.Mistake($"'{reference.AsText()}' in '{path}' is no {kind.Name}");
    }

    /// <summary>
    /// Paths that begin with "." or ".." start at the given object. Others are sought outwards:
    /// first in the object and its descendants, then in its parent's whole subtree, and so on up to
    /// the root, so the nearest match wins.
    /// </summary>
    public SceneObject? Locate(string objectPath, SceneObject from)
    {
        var names = objectPath.Split('/');
        if (names[0] is "." or "..")
            return Follow(from, names);

        for (var around = from; around is not null; around = around.Parent)
        {
            var starts = around.Descendants().Prepend(around).Where(each => each.Name == names[0]);
            // A start from which the remaining names lead nowhere is passed over, so a later
            // namesake can still match.
            if (starts.Select(start => Follow(start, names[1..])).FirstOrDefault(end => end is not null) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Points an unset reference at the descendant of its name, or a required one at a neighbouring component.</summary>
    public void BindByName(Component component, FieldInfo field)
    {
        // A holder is asked for the kind it wants, since the field's own type is only the wrapper.
        // Nothing here checks whether the field is already set, so call this only for unset ones.
        var holder = field.GetValue(component) as IReferenceHolder;
        var kind = holder?.TargetType ?? field.FieldType;
        if (!CouldBeInTemplate(kind) || kind == typeof(object))
            return;

        // A field "title" of type Text takes the first descendant named "title" that has a Text;
        // namesakes without one are skipped.
        var found = component
            .Object.Descendants()
            .Where(descendant => descendant.Name == field.Name)
            .Select(descendant => Pick(descendant, kind))
            .FirstOrDefault(picked => picked is not null);
        if (found is null && ContentFields.IsRequired(field))
            found = component
                .Object.Components.ToArray()
                .FirstOrDefault(each => each != component && kind.IsInstanceOfType(each));
        // A holder is told even when nothing was found, whereas a plain field then keeps its
        // value.
        if (holder is not null)
            holder.Hold(found);
        else if (found is not null)
            field.SetValue(component, found);
    }

    private static bool CouldBeInTemplate(Type kind) =>
        ContentBinder.LivesInTemplate(kind) || kind.IsInterface || kind == typeof(object);

    /// <summary>
    /// A step that fails makes the result null, and it stays null through the remaining names.
    /// </summary>
    private static SceneObject? Follow(SceneObject? at, string[] names)
    {
        foreach (var name in names)
        {
            at = name switch
            {
                "." => at,
                ".." => at?.Parent,
                _ => at?.FindDescendant(name),
            };
        }

        return at;
    }

    private SceneObject BuildObject(string name, MapNode map)
    {
        // Locate splits paths at "/", so an object with a slash in its name could not be reached.
        if (name.Contains('/'))
            throw map.Mistake($"there is no inherited child at '{name}'");

        var sceneObject = new SceneObject { Name = name };
        // Entries that are null add nothing: no component, no property and, below, no child.
        foreach (var (key, value) in map.Entries.Where(entry => !entry.Value.IsNull))
        {
            if (char.IsUpper(key[0]))
                AddComponent(sceneObject, key, value.AsMap());
            else if (key != Overrides.ChildrenKey)
                SetProperty(sceneObject, key, value);
        }

        if (map[Overrides.ChildrenKey] is { IsNull: false } children)
        {
            foreach (var (childName, child) in children.AsMap().Entries.Where(entry => !entry.Value.IsNull))
                BuildObject(childName, child.AsMap()).Link(sceneObject);
        }

        return sceneObject;
    }

    private void AddComponent(SceneObject sceneObject, string key, MapNode map)
    {
        // Only the word before the first space names the class, so "Text title" and "Text hint"
        // are two Text components on one object.
        var type = binder.Library.Types.Find(key.Split(' ')[0], typeof(Component), map.Place);
        var component = (Component)ContentBinder.Create(type, map);
        sceneObject.Attach(component);

        // The entries are copied because expanded nodes are shared between templates and
        // libraries; removing a key from the original would change it for them all.
        var fields = map with { Entries = new(map.Entries) };
        if (fields.Entries.Remove(EnabledKey, out var enabled))
            component.Enabled = Read<bool>(enabled);
        components.Add((component, key, fields));
    }

    private void SetProperty(SceneObject sceneObject, string key, Node value)
    {
        // csharpier-ignore
        switch (key)
        {
            case "active": sceneObject.Active = Read<bool>(value); break;
            case "tag": sceneObject.Tag = string.Intern(value.AsText()); break;
            case "layer": sceneObject.Layer = Read<Layer>(value); break;
            case "position": sceneObject.LocalPosition = Read<Vector2>(value); break;
            case "rotation": sceneObject.LocalRotation = Read<float>(value); break;
            case "scale": sceneObject.LocalScale = Read<Vector2>(value); break;
            default: throw value.Mistake($"an object has no '{key}'; components start with a capital, and a data asset needs a !Tag");
        }
    }

    /// <summary>
    /// The site has no builder or object, as the tree is still unfinished when these values are
    /// read.
    /// </summary>
    private T Read<T>(Node value) => (T)binder.Read(value, typeof(T), new Site(path))!;
}
