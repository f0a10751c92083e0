using Vantorel.UI.Chances;

namespace Vantorel.Popups.Tooltips;

/// <summary>
/// A chest, with a row of chances for each group of its rewards. A reward that opens at once into one item of a set
/// is named under the rows with every item that it can become, since its own icon does not tell which.
/// </summary>
public class ChestDetailDisplayer : SimpleItemDisplayer
{
    public required SimpleChestRewardCollectionDisplayer template;
    public required SceneObject layout;
    public Sprite? epicSprite;

    /// <summary>Under the rows: what each of those rewards can become.</summary>
    public Text? podsContent;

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

        var pods = PodsAmong(groupRewards);
        podsContent.Present(Phrase.Of(() => DescribePods(pods)), pods.Length > 0);
        if (podsContent is not null)
            podsContent.Object.SiblingIndex = int.MaxValue;
        return this;
    }

    /// <summary>The rewards among the groups that open as soon as they are won, each once, in the order shown.</summary>
    public static ItemChest[] PodsAmong(IEnumerable<ItemChest.GroupReward> groups) =>
        [
            .. groups
                .SelectMany(group => group.rewards)
                .Select(reward => reward.item.Item)
                .OfType<ItemChest>()
                .Where(chest => chest.OpenWhenCollect)
                .Distinct(),
        ];

    /// <summary>Every item that a reward which opens at once can turn into, through any reward inside it that opens too.</summary>
    public static IEnumerable<Item> Outcomes(ItemChest pod) =>
        pod.GetAllItem(ignoreHideGroup: false)
            .Select(stack => stack.Item)
            .OfType<Item>()
            .SelectMany(item => item is ItemChest { OpenWhenCollect: true } inner ? Outcomes(inner) : [item])
            .Distinct();

    private static string DescribePods(IEnumerable<ItemChest> pods) =>
        string.Join(
            "\n",
            pods.Select(pod =>
                string.Format(
                    Localization.TextFormat,
                    Localization.Transition("Generic/txt_pod_one_of"),
                    Localization.Transition(pod.DisplayName),
                    string.Join(", ", Outcomes(pod).Select(item => Localization.Transition(item.DisplayName)))
                )
            )
        );
}
