using System.Runtime.InteropServices;

namespace Vantorel.Engine.Objects;

/// <summary>Copies a tree, pointing every reference into the tree at the copy and sharing everything outside it.</summary>
internal sealed class Copier
{
    private static readonly Copier shared = new();

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, CopyPlan Plan)> unfilled = [];

    // The components of the objects being copied, a stack that the objects of a tree share.
    private readonly List<Component> made = [];

    /// <summary>The copy belongs to no scene yet.</summary>
    public static SceneObject CopyTree(SceneObject original)
    {
        try
        {
            var copy = shared.CopyShape(original);
            foreach (var (from, to, plan) in shared.unfilled)
                plan.CopyFields(from, to, shared);
            return copy;
        }
        finally
        {
            shared.twins.Clear();
            shared.unfilled.Clear();
            shared.made.Clear();
        }
    }

    /// <summary>What a field of the copy holds, given what the original's holds.</summary>
    public object? Twin(object? value)
    {
        if (value is null or string or Asset or Delegate or ILazyAsset)
            return value;
        if (twins.TryGetValue(value, out var twin))
            return twin;
        if (value is SceneObject or Component)
            return value;

        // A boxed value that holds no references is a copy already; made anew, it would lose what its properties hold.
        if (CopyPlan.IsPlainValue(value.GetType()))
            return value;

        var plan = CopyPlan.For(value.GetType());
        twin = twins[value] = plan.Create(value);
        plan.CopyFields(value, twin, this);
        return twin;
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = original.CopyBare();
        twins[original] = copy;

        // The list of components is made after them, so that the components lie right after their object: the parts
        // of a pooled bullet that a frame reads then sit in fewer cache lines.
        var from = made.Count;
        foreach (var component in original.Components)
        {
            var plan = CopyPlan.For(component.GetType());
            var twin = (Component)plan.Create(component);
            twins[component] = twin;
            twin.Mark(ComponentState.SwitchedOn, component.Enabled);
            unfilled.Add((component, twin, plan));
            made.Add(twin);
        }

        copy.Attach([.. CollectionsMarshal.AsSpan(made)[from..]]);
        made.RemoveRange(from, made.Count - from);
        for (var child = original.FirstChild; child is not null; child = child.NextSibling)
            CopyShape(child).Link(copy);
        return copy;
    }
}
