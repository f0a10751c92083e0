namespace Vantorel.Engine.Objects;

/// <summary>A node of the scene: a transform, a place in the tree and the components that give it behaviour.</summary>
public sealed partial class SceneObject : IPerishable
{
    // Siblings are linked, so that a pool can move one of thousands of children in constant time.
    private SceneObject? lastChild;
    private SceneObject? previousSibling;
    private SceneObject[]? childrenCache;
    private SceneObject? holder;

    private Component[] components = [];
    private bool active = true;

    internal List<Routine>? Routines;

    /// <summary>Makes an empty, active object in the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Link(parent ?? Scenes.Root);
        Lifecycle.Refresh(this);
    }

    /// <summary>Makes an object that belongs to no scene, so that nothing on it runs.</summary>
    internal SceneObject() { }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get => WorldPose.Layer;
        set => WorldPose.Layer = value;
    }

    /// <summary>This object's own switch. It runs only while all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Lifecycle.Refresh(this);
        }
    }

    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Belongs to content rather than to a scene: it can be read, written and copied, but never runs.</summary>
    public bool IsTemplate => !IsDestroyed && !IsSceneRoot && (holder?.IsTemplate ?? true);

    /// <summary>Null for an object at the top of its scene or template.</summary>
    public SceneObject? Parent => holder is { IsSceneRoot: false } ? holder : null;

    public SceneObject Root => Parent?.Root ?? this;

    public SceneObject? FirstChild { get; private set; }

    public SceneObject? NextSibling { get; private set; }

    public int ChildCount { get; private set; }

    /// <summary>A snapshot, which stays as it is when children come and go.</summary>
    public IReadOnlyList<SceneObject> Children => childrenCache ??= ListChildren();

    /// <summary>A snapshot, in the order in which they were added.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>The place among its siblings. A value beyond the end moves it last.</summary>
    public int SiblingIndex
    {
        get => holder is null ? 0 : Array.IndexOf((SceneObject[])holder.Children, this);
        set
        {
            if (holder is not { } parent)
                return;
            Unlink();
            Link(parent, before: value < parent.ChildCount ? parent.Children[Math.Max(0, value)] : null);
        }
    }

    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    internal bool IsSceneRoot { get; init; }

    internal bool IsDying { get; set; }

    internal bool ShouldBeActive => active && !IsDying && !IsDestroyed && (holder?.ActiveInHierarchy ?? IsSceneRoot);

    /// <summary>Makes this the last child of the parent, or of the current scene for null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        var target = parent ?? Scenes.Root;
        if (IsDestroyed || target == holder)
            return;
        if (target.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {target}.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(target);
        if (keepWorldPose)
        {
            var outer = target.Scale;
            Position = position;
            Rotation = rotation;
            if (outer.X * outer.Y != 0 && scale.X * scale.Y != 0)
                LocalScale = scale / outer;
        }

        Lifecycle.Refresh(this);
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (holder?.IsWithin(ancestor) ?? false);

    /// <summary>Lifts this object out of its scene, so that it survives scene changes.</summary>
    public void KeepAcrossScenes() => SetParent(Scenes.KeptRoot);

    /// <summary>Adds a component. <paramref name="setUp"/> fills its fields before any of its hooks run.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        var component = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        Attach(component);
        setUp?.Invoke(component);
        Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow() => Lifecycle.DestroyNow(this);

    public override string ToString() => Path;

    internal void Attach(Component component) => Attach([.. components, component]);

    internal void Attach(Component[] all)
    {
        components = all;
        foreach (var component in all)
            component.Object = this;
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>A new object outside any scene with this one's settings, but no components or children.</summary>
    internal SceneObject CopyBare() =>
        new()
        {
            Name = Name,
            Tag = Tag,
            Layer = Layer,
            active = active,
            LocalPosition = LocalPosition,
            localRotation = localRotation,
            localAxis = localAxis,
            localScale = localScale,
        };

    internal void Link(SceneObject parent, SceneObject? before = null)
    {
        holder = parent;
        WorldPose.AtTop = parent.IsSceneRoot;
        parent.WorldPose.HasChildren = true;
        NextSibling = before;
        previousSibling = before is null ? parent.lastChild : before.previousSibling;
        if (previousSibling is null)
            parent.FirstChild = this;
        else
            previousSibling.NextSibling = this;
        if (before is null)
            parent.lastChild = this;
        else
            before.previousSibling = this;

        parent.ChildCount++;
        parent.childrenCache = null;
        Moved();
    }

    /// <summary>Takes the tree out of the scene for good.</summary>
    internal void Discard()
    {
        Unlink();
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        for (var child = FirstChild; child is not null; child = child.NextSibling)
            child.MarkDestroyed();
    }

    private void Unlink()
    {
        if (holder is null)
            return;

        if (previousSibling is null)
            holder.FirstChild = NextSibling;
        else
            previousSibling.NextSibling = NextSibling;
        if (NextSibling is null)
            holder.lastChild = previousSibling;
        else
            NextSibling.previousSibling = previousSibling;

        holder.ChildCount--;
        holder.childrenCache = null;
        holder.WorldPose.HasChildren = holder.FirstChild is not null;
        holder = previousSibling = NextSibling = null;
        WorldPose.AtTop = true;
    }

    private SceneObject[] ListChildren()
    {
        var children = new SceneObject[ChildCount];
        var index = 0;
        for (var child = FirstChild; child is not null; child = child.NextSibling)
            children[index++] = child;
        return children;
    }
}
