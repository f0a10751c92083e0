namespace Vantorel.UI.Views;

/// <summary>A list on screen. Its capacity, not its entries, says how many slots it shows.</summary>
public abstract class CollectionDisplayer<T> : Component
{
    public int Capacity { get; set; }
    public T[]? Items { get; set; }

    /// <summary>How many views it has made so far.</summary>
    public abstract int DisplayerCount { get; }

    /// <summary>Keeps that very array.</summary>
    public CollectionDisplayer<T> SetItems(T[]? items)
    {
        Items = items;
        return this;
    }

    public CollectionDisplayer<T> SetItems(IEnumerable<T> items) => SetItems(items.ToArray());

    public CollectionDisplayer<T> SetCapacity(int capacity)
    {
        Capacity = capacity;
        return this;
    }

    public T? GetItem(int index) => GetAllItem().ElementAtOrDefault(index);

    public IEnumerable<T> GetAllItem() => Items ?? [];

    /// <summary>Shows these entries, with one slot each.</summary>
    public void ShowAll(IEnumerable<T>? items) => SetItems(items ?? []).SetCapacity(Items!.Length).Show();

    public abstract void Show();
}

/// <summary>A list that copies a template for each slot, and keeps the copies for the next time.</summary>
public abstract class CollectionDisplayer<TView, TModel> : CollectionDisplayer<TModel>
    where TView : View<TModel>
{
    public required TView template;

    /// <summary>Where the views go; by default its own object.</summary>
    public SceneObject? layout;

    private readonly List<TView> displayers = [];

    public override int DisplayerCount => displayers.Count;

    public TView? GetDisplayer(int index) => displayers.ElementAtOrDefault(index);

    /// <summary>Every view made so far, shown or not.</summary>
    public IReadOnlyList<TView> GetAllDisplayer() => displayers;

    public IEnumerable<TView> GetShownDisplayers() => displayers.Where(view => view.Object.Active);

    public int IndexOf(TView? displayer) => displayer is null ? -1 : displayers.IndexOf(displayer);

    public override void Show()
    {
        for (var i = 0; i < Math.Max(Capacity, displayers.Count); i++)
            ShowSlot(i);
    }

    /// <summary>Brings one slot up to date: at most the first that has no view yet.</summary>
    protected TView ShowSlot(int index)
    {
        if (index == displayers.Count)
            displayers.Add(CreateDisplayer());

        var view = displayers[index];
        if (view.Exists())
        {
            view.Object.Active = index < Capacity;
            if (index < Capacity)
                SetupDisplayer(view, GetItem(index));
        }

        return view;
    }

    protected TView CreateDisplayer() => template.Copy(layout ?? Object);

    /// <param name="item">Missing for a slot beyond the entries.</param>
    protected virtual void SetupDisplayer(TView displayer, TModel? item) => displayer.SetModel(item).Show();
}
