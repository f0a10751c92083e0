namespace Vantorel.Shop.Spins;

/// <summary>One slice of a wheel: a reward on a background that lights up when the slice wins.</summary>
public class SpinItemDisplayer : Component
{
    public ItemDisplayer? rewardDisplayer;
    public Image? background;

    public Image? Background => background;

    public SpinItemDisplayer SetReward(IItemInstance? reward, bool show = true)
    {
        rewardDisplayer.Present(reward, show);
        return this;
    }

    public SpinItemDisplayer SetBackgroundAlpha(float alpha)
    {
        background?.Alpha = alpha;
        return this;
    }

    public SpinItemDisplayer SetBackgroundColor(Color color)
    {
        background?.color = color;
        return this;
    }
}
