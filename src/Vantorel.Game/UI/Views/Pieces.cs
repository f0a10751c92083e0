namespace Vantorel.UI.Views;

/// <summary>Shows a piece of a screen with a value, or hides it. A piece that the template lacks is skipped.</summary>
public static class Pieces
{
    public static void Present(this Text? label, string? text, bool show = true)
    {
        if (Switch(label, show))
            label!.text = text ?? "";
    }

    /// <summary>Shows the key's translation, which follows a change of language while it is on screen.</summary>
    public static void PresentKey(this Text? label, string key, bool show = true, params string[] words)
    {
        if (Switch(label, show))
            label!.SetKey(key, words);
    }

    public static void Present(this Image? image, Sprite? sprite, bool show = true)
    {
        if (Switch(image, show))
            image!.overrideSprite = sprite;
    }

    public static void Present(this ButtonBase? button, bool interactable, bool show = true)
    {
        if (Switch(button, show))
            button!.SetState(interactable);
    }

    public static void Present<TModel>(this View<TModel>? view, TModel? model, bool show = true)
    {
        if (Switch(view, show))
            view!.SetModel(model).Show();
    }

    private static bool Switch(Component? piece, bool show)
    {
        if (!piece.Exists())
            return false;

        piece.Object.Active = show;
        return show;
    }
}
