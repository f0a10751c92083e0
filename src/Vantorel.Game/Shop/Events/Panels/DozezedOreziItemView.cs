/*
 * Shows one milestone and reports a press of its claim button to the track. Drawing takes two
 * passes: Show binds the items and puts out the line and circles, then the track calls MarkRowEnd,
 * and LightTrack where a light is due. Show must come first, since it would undo those lights and
 * it picks the outer circle's sprite that MarkRowEnd tests.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>
/// A milestone of the deep space track: its reward, the stardust it needs, and its claim. The track draws its lights
/// across the milestones; a highlight without a sprite is not drawn.
/// </summary>
public class DozezedOreziItemView : View<DozezedOreziEvent.RewardQueue>
{
    public ItemView? itemView;
    public ItemView? requireView;
    public ButtonBase? claimButton;
    public SceneObject? graphicCollected;

    public Image? cricleHighlight;
    public Image? outCricleHighlight;
    public Image? lineHighlight;
    public Image? borderHighlight;
    public Image? labelHighlight;

    public Sprite? borderSpriteHighlight;
    public Sprite? labelSpriteHighlight;
    public Sprite? cricleSpriteHighlight;
    public Sprite? outCricleSpriteHighlight;
    public Sprite? largeCricleSpriteHighlight;
    public Sprite? leftLineSpriteHighlight;
    public Sprite? centerLineSpriteHighlight;
    public Sprite? rightLineSpriteHighlight;

    /// <summary>
    /// A single callback that OnClaim replaces, so setting it on each redraw doesn't stack up
    /// calls.
    /// </summary>
    private Action<DozezedOreziItemView>? onClaimed;

    public ItemView? ItemView => itemView;
    public ItemView? RequireView => requireView;
    public ButtonBase? ClaimButton => claimButton;
    public SceneObject? GraphicCollected => graphicCollected;
    public Image? CricleHighlight => cricleHighlight;
    public Image? OutCricleHighlight => outCricleHighlight;
    public Image? LineHighlight => lineHighlight;
    public Image? BorderHighlight => borderHighlight;
    public Image? LabelHighlight => labelHighlight;

    /// <summary>
    /// Holding exactly the required amount is enough; without a model the answer is false.
    /// </summary>
    public bool Reached(int held) => Model is { } queue && held >= queue.Require.Amount;

    public void OnClaim(Action<DozezedOreziItemView>? callback) => onClaimed = callback;

    public override void Show()
    {
        if (Model is not { } queue)
            return;
        Light(cricleHighlight, null);
        lineHighlight?.Object.Active = false;
        outCricleHighlight?.Object.Active = false;
        itemView?.SetModel(queue.GetCurrentReward()?.ItemStack).Show();
        requireView?.SetModel(queue.Require).Show();
        graphicCollected?.Active = queue.Collected;

        // With 100 needed and 80 held, the button stays visible but disabled and the outer circle
        // gets no sprite. Once collected, the button is hidden and the circle keeps its sprite.
        var claimable = !queue.Collected && Reached(HeldOf(queue));
        outCricleHighlight?.sprite = queue.Collected || claimable ? outCricleSpriteHighlight : null;
        claimButton?.SetState(claimable);
        claimButton?.Object.Active = !queue.Collected;
    }

    /// <summary>The last milestone of a row stands out with its outer circle, a border and a lit label.</summary>
    public void MarkRowEnd(bool rowEnd)
    {
        // Show has left the sprite null for a milestone that is neither collected nor claimable,
        // so its circle stays hidden even at a row's end.
        outCricleHighlight?.Object.Active = rowEnd && outCricleHighlight.sprite is not null;
        Light(borderHighlight, rowEnd ? borderSpriteHighlight : null);
        borderHighlight?.Object.Get<Rect>()?.SizeDelta = rowEnd ? new(15, 15) : Vector2.Zero;
        Light(labelHighlight, rowEnd ? labelSpriteHighlight : null);
    }

    /// <summary>Lights the circle, and the line from the left edge over the given share of the milestone.</summary>
    public void LightTrack(Sprite? circle, Sprite? line, float length)
    {
        Light(cricleHighlight, circle);
        Light(lineHighlight, line);
        if (lineHighlight?.Object.Get<Rect>() is { } rect)
            SetHighlightSize(rect, length);
    }

    public static void SetHighlightSize(Rect rect, float percent)
    {
        // The anchors set the width: 0.5 covers the left half of the parent. SizeDelta adds no
        // width and 4 to the height.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new(percent, 1);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new(0, 4);
    }

    /// <summary>
    /// Added once; the callback is looked up at the press, so a later OnClaim takes effect.
    /// </summary>
    protected override void OnCreate() => claimButton?.AddListener(() => onClaimed?.Invoke(this));

    private static void Light(Image? highlight, Sprite? sprite)
    {
        if (highlight is null)
            return;
        highlight.sprite = sprite;
        highlight.Object.Active = sprite is not null;
    }

    private static int HeldOf(DozezedOreziEvent.RewardQueue queue) =>
        GameResource.PlayerInventory.GetItem(queue.Require.Id).Amount;
}
