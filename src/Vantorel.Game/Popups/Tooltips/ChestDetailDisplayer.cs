using Vantorel.UI.Chances;

namespace Vantorel.Popups.Tooltips;

/// <summary>A chest, with a row of chances for each group of its rewards.</summary>
public class ChestDetailDisplayer : SimpleItemDisplayer
{
    public required SimpleChestRewardCollectionDisplayer template;
    public required SceneObject layout;
    public Sprite? epicSprite;

    private readonly List<SimpleChestRewardCollectionDisplayer> displayers = [];

    public override void Show()
    {
        base.Show();
        var groups = (Model?.Item as ItemChest)?.GetAllGroup(ignoreHideGroup: true).ToArray();
        SetGroupRewards(groups ?? [], groups is not null);
    }

    public ChestDetailDisplayer SetGroupRewards(ItemChest.GroupReward[] groupRewards, bool show = true)
    {
        layout.Active = show;
        if (!show)
            return this;

        while (displayers.Count < groupRewards.Length)
            displayers.Add(template.Copy(layout));
        foreach (var (index, row) in displayers.Index())
            row.Object.Active = index < groupRewards.Length;
        foreach (var (row, group) in displayers.Zip(groupRewards))
            row.SetSlotIcon(group.isEpic ? epicSprite : null).ShowAll(group.rewards);
        return this;
    }
}
