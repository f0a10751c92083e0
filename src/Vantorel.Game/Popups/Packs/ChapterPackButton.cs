/*
 * Shows or hides the button of the chapter sale according to the saved preferences. Refresh
 * applies IsSaleOn when the component is enabled and when OnProductUpdated is heard, and a click
 * opens ChapterPackPopup.
 */
namespace Vantorel.Popups.Packs;

/// <summary>Stays in view while a chapter sale lasts, and opens it.</summary>
public class ChapterPackButton : Component
{
    public ButtonBase? openButton;

    public static bool IsSaleOn =>
        PrefSaver.instance.HasSaleChapterPack && PrefSaver.instance.ChapterPackSaleTime > Clock.Now;

    /// <summary>
    /// Listens from creation until destruction rather than from enabling to disabling.
    /// </summary>
    protected override void OnCreate() => EventDispatcher.Instance.AddListener<EventKey.OnProductUpdated>(Refresh);

    protected override void OnStarted() => openButton?.AddListener(() => PopupHUD.Instance.Show<ChapterPackPopup>());

    /// <summary>
    /// Brings the button up to date with whatever changed while the component was disabled.
    /// </summary>
    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() =>
        EventDispatcher.Instance.RemoveListener<EventKey.OnProductUpdated>(Refresh);

    private void Refresh()
    {
        if (openButton.Exists())
            openButton.Object.Active = IsSaleOn;
    }
}
