namespace Vantorel.Engine.Objects;

/// <summary>Copies a tree, pointing every reference into the tree at the copy and sharing everything outside it.</summary>
internal sealed class Copier
{
    private static readonly Copier shared = new();

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, CopyPlan Plan)> unfilled = [];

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

        var components = new Component[original.Components.Length];
        for (var i = 0; i < components.Length; i++)
        {
            var component = original.Components[i];
            var plan = CopyPlan.For(component.GetType());
            twins[component] = components[i] = (Component)plan.Create(component);
            components[i].Mark(ComponentState.SwitchedOn, component.Enabled);
            unfilled.Add((component, components[i], plan));
        }

        copy.Attach(components);
        for (var child = original.FirstChild; child is not null; child = child.NextSibling)
            CopyShape(child).Link(copy);
        return copy;
    }
}
