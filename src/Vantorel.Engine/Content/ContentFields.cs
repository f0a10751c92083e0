/*
 * Lists the fields that content can set on a type, found by reflection and cached per type. Of and
 * Find call each other up the base classes.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Content;

/// <summary>Which members of a type are content: its public, writable fields, those of base classes first.</summary>
public static class ContentFields
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => fields.GetOrAdd(type, Find);

    /// <summary>
    /// The compiler puts this attribute on fields declared with the required keyword.
    /// </summary>
    public static bool IsRequired(FieldInfo field) => field.IsDefined(typeof(RequiredMemberAttribute));

    /// <summary>
    /// A private parameterless constructor is enough.
    /// </summary>
    internal static bool CanCreate(Type type) =>
        !type.IsAbstract
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            is not null;

    /// <summary>
    /// GetFields promises no order, so the metadata token restores that of declaration. Readonly
    /// and delegate fields are left out.
    /// </summary>
    private static FieldInfo[] Find(Type type) =>
        [
            .. type.BaseType is { } inherited ? Of(inherited) : [],
            .. type.GetFields(Declared)
                .Where(field => !field.IsInitOnly && !field.FieldType.IsAssignableTo(typeof(Delegate)))
                .OrderBy(field => field.MetadataToken),
        ];
}
