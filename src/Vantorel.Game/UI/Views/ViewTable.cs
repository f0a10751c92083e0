namespace Vantorel.UI.Views;

/// <summary>Shows one view for each model, on behalf of a screen. The views are kept for the next time.</summary>
public class ViewTable<TView, TModel>(TView template, SceneObject layout)
    where TView : View<TModel>
{
    private readonly List<TView> views = [];
    private TModel[] models = [];

    public TView Template => template;
    public SceneObject Layout => layout;

    /// <summary>Keeps that very array.</summary>
    public ViewTable<TView, TModel> SetModels(TModel[]? all)
    {
        models = all ?? [];
        return this;
    }

    public ViewTable<TView, TModel> SetModels(IEnumerable<TModel>? all) => SetModels(all?.ToArray());

    public void Show()
    {
        for (var i = 0; i < Math.Max(models.Length, views.Count); i++)
        {
            if (i == views.Count)
                views.Add(CreateView());
            views[i].Present(models.ElementAtOrDefault(i), i < models.Length);
        }
    }

    public void Hide()
    {
        foreach (var view in GetViews())
            view.Object.Active = false;
    }

    public TView? GetView(int index) => index < models.Length ? views.ElementAtOrDefault(index) : null;

    /// <summary>The views that are on screen.</summary>
    public IEnumerable<TView> GetViews() => views.Where(view => view.Object.ActiveInHierarchy);

    public TView CreateView() => template.Copy(layout);
}
