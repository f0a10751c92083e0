namespace Vantorel.Frontend.BattlePasses;

/// <summary>A reward of a tier, with its lock, its highlight while claimable, and its claimed mark.</summary>
public sealed class BattlePassRewardItem : ItemView
{
    public SceneObject? goLock;
    public SceneObject? goSelected;
    public SceneObject? goClaimed;
    public Image? imgBackground;
    public Image? imgBackgroundItem;

    /// <param name="battePass">Whether its track is open: always for a free reward.</param>
    public void UpdateUI(
        IItemInstance reward,
        bool battePass,
        bool claim,
        bool unlock,
        Sprite? sprBg,
        Sprite? sprBgItem
    )
    {
        SetModel(reward).Show();
        SetUnLock(!battePass);
        SetCliam(battePass && claim);
        SetSelected(unlock && battePass && !claim);
        if (sprBg is not null)
            imgBackground?.overrideSprite = sprBg;
        if (sprBgItem is not null)
            imgBackgroundItem?.overrideSprite = sprBgItem;
    }

    public void SetUnLock(bool locked) => goLock?.Active = locked;

    public void SetCliam(bool claimed) => goClaimed?.Active = claimed;

    public void SetSelected(bool selected) => goSelected?.Active = selected;
}
