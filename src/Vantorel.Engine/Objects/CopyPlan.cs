using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantorel.Engine.Objects;

/// <summary>
/// How one type is copied, worked out once. The first copy of a type with fields goes through reflection, and has the
/// copy compiled for those after it: in real time on a worker, so that no frame waits for the compiler.
/// </summary>
internal sealed class CopyPlan(
    Func<object, object> create,
    Action<object, object, Copier> copyFields,
    Func<Action<object, object, Copier>>? compile = null
)
{
    private static readonly Dictionary<Type, CopyPlan> plans = [];
    private static readonly Dictionary<Type, bool> plainValues = [];
    private static readonly MethodInfo twin = typeof(Copier).GetMethod(nameof(Copier.Twin))!;

    private volatile Action<object, object, Copier> copyFields = copyFields;

    public Func<object, object> Create => create;

    public static CopyPlan For(Type type) => plans.TryGetValue(type, out var plan) ? plan : plans[type] = Build(type);

    public void CopyFields(object from, object to, Copier copier)
    {
        copyFields(from, to, copier);
        if (compile is not null)
            Compile();
    }

    // Apart from the copy, for the closure that it makes would otherwise be made by every copy, and would lie between
    // the copies of pooled bullets that a frame walks through.
    private void Compile()
    {
        var pending = compile!;
        compile = null;
        if (World.Options.RealTime)
            Task.Run(() => copyFields = pending());
        else
            copyFields = pending();
    }

    private static CopyPlan Build(Type type)
    {
        if (type.IsArray)
            return new(array => ((Array)array).Clone(), IsPlain(type.GetElementType()!) ? CopyNothing : CopyElements);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return new(_ => Activator.CreateInstance(type)!, CopyEntries);
        if (type.IsAssignableTo(typeof(IList)))
            return new(_ => Activator.CreateInstance(type)!, CopyItems);
        if (!type.IsValueType && !ContentFields.CanCreate(type))
            return new(shared => shared, CopyNothing);

        var fields = ContentFields.Of(type);
        if (fields.Count == 0)
            return new(_ => Activator.CreateInstance(type, nonPublic: true)!, CopyNothing);

        return new(
            _ => Activator.CreateInstance(type, nonPublic: true)!,
            Reflected(fields),
            () => Compiled(type, fields)
        );
    }

    private static Action<object, object, Copier> Reflected(IReadOnlyList<FieldInfo> fields)
    {
        var shared = fields.Select(field => IsPlain(field.FieldType)).ToArray();
        return (from, to, copier) =>
        {
            for (var i = 0; i < fields.Count; i++)
            {
                var value = fields[i].GetValue(from);
                fields[i].SetValue(to, shared[i] ? value : copier.Twin(value));
            }
        };
    }

    private static Action<object, object, Copier> Compiled(Type type, IReadOnlyList<FieldInfo> fields)
    {
        var from = Expression.Parameter(typeof(object));
        var to = Expression.Parameter(typeof(object));
        var copier = Expression.Parameter(typeof(Copier));
        var assignments = fields.Select(field =>
        {
            Expression value = Expression.Field(Typed(from), field);
            if (!IsPlain(field.FieldType))
            {
                var call = Expression.Call(copier, twin, Expression.Convert(value, typeof(object)));
                value = Expression.Convert(call, field.FieldType);
            }

            return Expression.Assign(Expression.Field(Typed(to), field), value);
        });
        return Expression
            .Lambda<Action<object, object, Copier>>(Expression.Block(assignments), from, to, copier)
            .Compile();

        Expression Typed(Expression boxed) =>
            type.IsValueType ? Expression.Unbox(boxed, type) : Expression.Convert(boxed, type);
    }

    /// <summary>Whether the type is a value type that holds nothing that a copy must not share.</summary>
    public static bool IsPlainValue(Type type) =>
        plainValues.TryGetValue(type, out var plain) ? plain : plainValues[type] = type.IsValueType && IsPlain(type);

    /// <summary>Whether a value of this type holds nothing that a copy must not share.</summary>
    private static bool IsPlain(Type type) =>
        type.IsValueType
            ? type.IsPrimitive || type.IsEnum || ContentFields.Of(type).All(field => IsPlain(field.FieldType))
            : type == typeof(string) || type.IsAssignableTo(typeof(Asset));

    private static void CopyNothing(object from, object to, Copier copier) { }

    private static void CopyElements(object from, object to, Copier copier)
    {
        var array = (IList)to;
        for (var i = 0; i < array.Count; i++)
            array[i] = copier.Twin(array[i]);
    }

    private static void CopyItems(object from, object to, Copier copier)
    {
        var (source, target) = ((IList)from, (IList)to);
        for (var i = 0; i < source.Count; i++)
            target.Add(copier.Twin(source[i]));
    }

    private static void CopyEntries(object from, object to, Copier copier)
    {
        foreach (DictionaryEntry entry in (IDictionary)from)
            ((IDictionary)to)[copier.Twin(entry.Key)!] = copier.Twin(entry.Value);
    }
}
