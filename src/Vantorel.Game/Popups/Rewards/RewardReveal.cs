namespace Vantorel.Popups.Rewards;

/// <summary>Fills a list slot by slot, each spinning through candidates first. Input is blocked until it has ended.</summary>
internal sealed class RewardReveal
{
    private const float SecondsPerSlot = 0.75f;
    private const float SecondsPerCandidate = 0.05f;

    private readonly ItemCollectionDisplayer list;
    private readonly IItemInstance[] candidates;
    private readonly IItemInstance[] items;
    private readonly Tween tween;
    private int settled;
    private double randomTimeReady = Time.RealElapsed;
    private bool hasEnded;

    public RewardReveal(ItemCollectionDisplayer list, IItemInstance[] candidates, IItemInstance[] items)
    {
        (this.list, this.candidates, this.items) = (list, candidates, items);
        HUDManager.IgnoreUserInput(true);
        tween = Tweens.Delay(SecondsPerSlot, Finish).Looping(items.Length).OnUpdate(Spin).OnLoop(Settle);
        Spin();
    }

    /// <summary>Shows the real rewards at once, and gives the input back.</summary>
    public void Finish()
    {
        if (hasEnded)
            return;

        hasEnded = true;
        tween.Kill();
        list.ShowAll(items);
        HUDManager.IgnoreUserInput(false);
    }

    private void Spin()
    {
        if (Time.RealElapsed < randomTimeReady)
            return;

        randomTimeReady += SecondsPerCandidate;
        ShowSoFar();
    }

    private void Settle()
    {
        settled++;
        ShowSoFar();
    }

    private void ShowSoFar() => list.ShowAll([.. items[..settled], candidates[Rng.Range(0, candidates.Length)]]);
}
