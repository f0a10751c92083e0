/*
 * Keeps the model between calls: SetModel only stores it, so a new model is not drawn until Show
 * runs.
 */
namespace Vantorel.UI.Views;

/// <summary>Draws one object on request: <c>view.SetModel(model).Show()</c>.</summary>
public abstract class View<TModel> : Component
{
    public TModel? Model { get; set; }

    public View<TModel> SetModel(TModel? model)
    {
        Model = model;
        return this;
    }

    public abstract void Show();
}
