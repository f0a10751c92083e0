/*
 * Holds the pieces of one map node and changes them through setters that return the node, so that
 * calls can be chained. Pieces that are absent are skipped. The pulse requested for each circle is
 * remembered, because the map deactivates nodes far from view and SetAwake must restore them.
 * Clicks go to a single callback, which receives the node itself.
 */
namespace Vantorel.UI.Maps;

/// <summary>One level on the campaign map: its number, stars, lock, icon and the two circles that pulse round it.</summary>
public class LevelDisplayer : Component
{
    public Text? levelText;
    public Image[] stars = [];
    public SceneObject? locked;
    public ButtonBase? selectButton;
    public Sprite? starFilled;
    public Image? icon;
    public Image? smallCicle;
    public Image? bigCicle;

    private Action<LevelDisplayer>? onSelect;
    private bool smallPulsing;
    private bool bigPulsing;

    /// <summary>Counts from 1.</summary>
    public int Level { get; private set; }

    public LevelDisplayer SetLevel(int level)
    {
        Level = level;
        return this;
    }

    /// <summary>Shown as it stands, not translated.</summary>
    public LevelDisplayer SetLevelContent(string content, bool show = true)
    {
        if (levelText.Exists())
        {
            levelText!.Enabled = show;
            if (show)
                levelText.text = content;
        }

        return this;
    }

    /// <summary>
    /// With three stars, an amount of 2 fills indexes 0 and 1 and clears the override on index 2.
    /// An amount above the array's length fills them all, and zero or less fills none. When hidden,
    /// the stars keep their old sprites.
    /// </summary>
    public LevelDisplayer SetStar(int amount, bool show = true)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Enabled = show;
            if (show)
                stars[i].overrideSprite = i < amount ? starFilled : null;
        }

        return this;
    }

    public LevelDisplayer SetSelectButtonState(bool interacable, bool show = true)
    {
        selectButton.Present(interacable, show);
        return this;
    }

    public LevelDisplayer SetLockState(bool show = true)
    {
        locked?.Active = show;
        return this;
    }

    public LevelDisplayer SetIcon(Sprite? sprite, bool show = true) => Fit(icon, sprite, show);

    public LevelDisplayer SetSmallCricleIcon(Sprite? sprite, bool show = true) => Fit(smallCicle, sprite, show);

    public LevelDisplayer SetBigCricleIcon(Sprite? sprite, bool show = true) => Fit(bigCicle, sprite, show);

    /// <summary>
    /// The assignment inside the argument stores the request before Animate runs, so it is kept
    /// even if the circle is missing.
    /// </summary>
    public LevelDisplayer SetSmallCricleAnimation(bool active = true) => Animate(smallCicle, smallPulsing = active);

    public LevelDisplayer SetBigCricleAnimation(bool active = true) => Animate(bigCicle, bigPulsing = active);

    /// <summary>Puts the node to sleep while it is far from view, and wakes it pulsing as it was.</summary>
    public void SetAwake(bool awake)
    {
        Object.Active = awake;
        if (!awake)
            return;

        // Replayed from the flags, so the latest request holds, even one made while the node
        // slept.
        Animate(smallCicle, smallPulsing);
        Animate(bigCicle, bigPulsing);
    }

    public LevelDisplayer OnSelect(Action<LevelDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    /// <summary>
    /// The listener is added once and reads onSelect at each click, so a later OnSelect replaces
    /// the callback and null silences it.
    /// </summary>
    protected override void OnStarted() => selectButton?.AddListener(() => onSelect?.Invoke(this));

    private LevelDisplayer Fit(Image? image, Sprite? sprite, bool show)
    {
        if (!image.Exists())
            return this;

        image!.Enabled = show;
        if (show)
        {
            image.overrideSprite = sprite;
            // Must follow the sprite change, since the size is taken from the picture now shown.
            image.SetNativeSize();
        }

        return this;
    }

    private LevelDisplayer Animate(Image? circle, bool active)
    {
        if (!circle.Exists())
            return this;

        foreach (var pulse in circle!.Object.GetAll<LoopingTween>())
        {
            if (active)
            {
                pulse.Play();
                continue;
            }

            // A pulse can be stopped midway, so scale and alpha are put back to their resting
            // values.
            pulse.Stop();
            circle.Object.LocalScale = Vector2.One;
            circle.SetAlpha(1);
        }

        return this;
    }
}
