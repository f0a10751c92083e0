/*
 * Keeps a button's text at the name of the current language and opens LanguagePopup when pressed.
 * The name is written on enabling and again at each OnLocalize event.
 */
namespace Vantorel.Popups.Settings;

/// <summary>Names the language that the game speaks, and opens the list of the others.</summary>
public sealed class LanguageButton : Component
{
    public required ButtonBase switchButton;
    public TMPElement languageText = new();

    protected override void OnCreate() => switchButton.AddListener(Open);

    protected override void OnEnabled()
    {
        // Listening stops on disabling, so events may be missed meanwhile; the call to
        // ShowLanguage below makes up for them.
        EventDispatcher.Instance.AddListener<EventKey.OnLocalize>(OnLocalize);
        ShowLanguage();
    }

    protected override void OnDisabled() => EventDispatcher.Instance.RemoveListener<EventKey.OnLocalize>(OnLocalize);

    private static void Open() => PopupHUD.Instance.Open<LanguagePopup>("btn_language");

    private void OnLocalize(EventKey.OnLocalize _) => ShowLanguage();

    private void ShowLanguage() => languageText.SetText(LanguageModel.Of(Localization.CurrentLanguage).name, false);
}
