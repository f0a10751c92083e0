namespace Vantorel.UI.Views;

/// <summary>Shows a piece of a screen with a value, or hides it. A piece that the template lacks is skipped.</summary>
public static class Pieces
{
    /// <summary>Shows the words; a key's translation or words put together from translations follow the language.</summary>
    public static void Present(this Text? label, Phrase text, bool show = true)
    {
        if (Switch(label, show))
            label!.Say(text);
    }

    /// <summary>Shows the key's translation, which follows a change of language while it is on screen.</summary>
    public static void PresentKey(this Text? label, string key, bool show = true, params object?[] words) =>
        label.Present(Phrase.Key(key, words), show);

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
