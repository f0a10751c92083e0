/*
 * Dresses a tappable button and sounds its clicks. The setters for the caption, background and
 * colours look up missing parts first, so they work before OnCreate has run. SetState passes the
 * flag to the base class and then shows it in the one way that disableType selects. A click runs
 * the listeners and then plays the sound.
 */
namespace Vantorel.UI.Buttons;

/// <summary>How a disabled button looks.</summary>
public enum DisableType
{
    NONE,
    COLOR,
    MASK,
    GRAY,
}

/// <summary>A button with a caption, an icon, a red dot, a disabled look and a sound.</summary>
public class ButtonExplorer : ButtonBase
{
    public Text? titleText;
    public Image? mainIcon;
    public SceneObject? notifyIcon;
    public bool soundClickEnable = true;

    /// <summary>Played instead of the usual click.</summary>
    public SoundClip? clickSoundEffect;

    public DisableType disableType = DisableType.COLOR;
    public SceneObject? disableMask;
    public Color disableColor = new(0.9f, 0.9f, 0.9f, 0.9f);

    public void SetTitle(Phrase text)
    {
        FindParts();
        titleText?.Say(text);
    }

    public void SetBackgroundSprite(Sprite? sprite)
    {
        FindParts();
        mainBg?.sprite = sprite;
    }

    /// <summary>
    /// FindParts does not look for mainIcon, so without one assigned this does nothing.
    /// </summary>
    public void SetIconSprite(Sprite? sprite) => mainIcon?.sprite = sprite;

    public void SetColor(Color color)
    {
        FindParts();
        mainBg?.color = color;
        mainIcon?.color = color;
    }

    public void SetGray(bool isOn)
    {
        FindParts();
        mainBg?.grey = isOn;
        mainIcon?.grey = isOn;
    }

    public void SetNoti(bool show, string notiTitle = "")
    {
        if (!notifyIcon.Exists())
        {
            Log.Info("[ButtonExplorer] Set up <color = red>notifyIcon</color> first, plz!");
            return;
        }

        notifyIcon.Active = show;
        // An empty title leaves the text that the dot had before.
        if (notiTitle.Length > 0)
            notifyIcon.GetInChildren<Text>()?.text = notiTitle;
    }

    public override void SetState(bool enable)
    {
        base.SetState(enable);
        switch (disableType)
        {
            case DisableType.COLOR:
                // Enabling paints both images white, which replaces a colour given earlier through
                // SetColor.
                SetColor(enable ? Color.White : disableColor);
                break;
            case DisableType.MASK:
                disableMask?.Active = !enable;
                break;
            case DisableType.GRAY:
                SetGray(!enable);
                break;
        }
    }

    public override void InvokeOnClick()
    {
        base.InvokeOnClick();
        // A pointer click that the base class turns away does not get this far, so it makes no
        // sound.
        if (soundClickEnable && SoundManager.Optional is { } sound)
            sound.PlaySoundEffect(clickSoundEffect ?? sound.clickEffect, SoundManager.PlaySoundType.Override);
    }

    protected override void OnCreate() => FindParts();

    // A screen may set up a button that has never been active.
    private void FindParts()
    {
        // Only empty fields are filled, so a part that is already assigned wins over the first
        // child found.
        titleText ??= Object.GetInChildren<Text>();
        mainBg ??= Object.GetInChildren<Image>();
    }
}
