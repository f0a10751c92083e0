/*
 * Keeps the stack that SetItem gives it until the base class calls Claim, which adds it to the
 * inventory with sound and vibration.
 */
using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>A pickup that carries items for the inventory. Whoever drops it says which.</summary>
public abstract class StackItemIngame : DropItemIngameController
{
    public SpriteRenderer? iconRenderer;

    /// <summary>
    /// SetItem must run before the claim, or the empty stack is what gets added.
    /// </summary>
    protected ItemStack ItemStack { get; private set; } = ItemStack.Empty;

    public virtual void SetItem(ItemStack stack)
    {
        ItemStack = stack;
        // Without an icon, the previous picture stays.
        if (stack.Icon is { } icon)
            iconRenderer?.sprite = icon;
    }

    public override void Claim(PlayerBase player)
    {
        GameResource.PlayerInventory.Add(ItemStack);
        PlayCollected();
    }

    protected static void PlayCollected()
    {
        SoundManager.Optional?.PlayAddItemEffect();
        SoundManager.Optional?.Vibrate();
    }
}
