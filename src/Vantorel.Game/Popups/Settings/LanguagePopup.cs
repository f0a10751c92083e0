/*
 * Builds one LanguageView for each language that Localization lists, afresh at every showing. A
 * press comes back through OnLanguageSelect, which sets Localization.CurrentLanguage and has
 * Highlight move the light.
 */
namespace Vantorel.Popups.Settings;

/// <summary>Every language that the game speaks, each under its own name. Choosing one keeps the list open.</summary>
public sealed class LanguagePopup : DOTweenFrame
{
    public required LanguageView languageTemplate;
    public required SceneObject languageLayout;
    public ButtonBase? closeButton;

    private ViewTable<LanguageView, LanguageModel>? laguageViews;

    public override string GetCurrentNameFrame() => "menuLanguage";

    public void OnLanguageSelect(LanguageView view)
    {
        // Choosing the language already in use does nothing, so it is not set again.
        if (view.Model is not { } model || model.globalName == Localization.CurrentLanguage)
            return;
        Localization.CurrentLanguage = model.globalName;
        Highlight();
    }

    protected override void OnCreate()
    {
        laguageViews = new(languageTemplate, languageLayout);
        closeButton?.AddListener(() => OnBack());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        laguageViews!.SetModels(Localization.GetAllLanguages().Select(LanguageModel.Of)).Show();
        // Must follow Show, because LanguageView.Show puts out its own light.
        Highlight();
    }

    private void Highlight()
    {
        foreach (var view in laguageViews!.GetViews())
        {
            view.OnSelect(OnLanguageSelect);
            // Compared by globalName, the key that Localization uses; name may be the language's
            // own word for itself.
            if (view.Model?.globalName == Localization.CurrentLanguage)
                view.Select();
            else
                view.Deselect();
        }
    }
}
