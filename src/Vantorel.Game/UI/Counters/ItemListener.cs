namespace Vantorel.UI.Counters;

/// <summary>Keeps a view showing how much of one item the player owns.</summary>
public class ItemListener : Component
{
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.25f;
    private const int FewestCountFrames = 30;
    private const int MostCountFrames = 59;

    public int item;
    public required ItemView itemView;

    /// <summary>Pops the icon whenever the inventory changes.</summary>
    public bool turnOnScaleAnim;

    /// <summary>Counts to each new amount. Not for an item that can become infinite.</summary>
    public bool turnOnTextAnim;

    private Tween? tween;
    private Routine? countRoutine;

    public virtual int ItemId => item;
    public ItemView ItemView => itemView;

    public virtual void SetItem(IItemInstance stack) => itemView.SetModel(stack).Show();

    public virtual void OnPlayerInventoryChanged() => Refresh(count: true);

    /// <summary>
    /// A counter counts only the changes that happen before the player's eyes. One that comes into view reads the
    /// amount at once: counting up from what it showed last time would tell of money the player does not have.
    /// </summary>
    private void Refresh(bool count)
    {
        countRoutine?.Stop();
        var from = itemView.Model?.Amount ?? 0;
        var stack = GameResource.PlayerInventory.GetItem(ItemId);
        SetItem(stack);

        if (turnOnScaleAnim && itemView.itemIcon.Object is { } icon)
        {
            tween?.Kill();
            icon.LocalScale = Vector2.One;
            tween = icon.TweenScale(PopScale, PopSeconds).Looping(2, yoyo: true);
        }

        if (count && turnOnTextAnim && Object.ActiveInHierarchy && from != stack.Amount)
            countRoutine = StartRoutine(Count(stack, from, stack.Amount));
    }

    protected override void OnEnabled()
    {
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerInventoryChanged, OnPlayerInventoryChanged);
        Refresh(count: false);
    }

    protected override void OnDisabled()
    {
        tween?.Kill();
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerInventoryChanged, OnPlayerInventoryChanged);
    }

    private IEnumerable<Wait> Count(ItemStack shown, int from, int to)
    {
        var step = (long)MathF.Ceiling((float)(to - from) / Rng.Cosmetic.Range(FewestCountFrames, MostCountFrames + 1));
        if (step == 0)
            step = Math.Sign(to - from);

        shown.Amount = from;
        SetItem(shown);
        while (shown.Amount != to)
        {
            yield return Wait.Frame;
            shown.Amount = (int)Math.Clamp(shown.Amount + step, Math.Min(from, to), Math.Max(from, to));
            SetItem(shown);
        }
    }
}
