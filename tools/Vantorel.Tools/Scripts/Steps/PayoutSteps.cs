using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Popups;
using Vantorel.Popups.Rewards;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Checks that a reward popup tells the truth about what the player was given.</summary>
public static class PayoutSteps
{
    /// <summary>
    /// The reward popup on top shows exactly what the inventory has gained since the last count, besides the changes
    /// that are named, such as a price (<c>paid 2:-20</c>). Ships and cards, whose amounts name a skin or a level,
    /// are only checked to be shown. Counts anew.
    /// </summary>
    [ScriptStep]
    public static void Paid(Script script, string besides = "")
    {
        // A card popup may stand over the reward popup that it belongs to.
        var shown = PopupHUD.Instance.GetFrameOnTop() switch
        {
            GetRewardPopup reward => reward.Rewards,
            GetFragmentPopup fragment => fragment.FragmentView?.Model is { } stack ? [stack] : [],
            var other => PopupHUD.Instance.GetActiveFrame<GetRewardPopup>()?.Rewards
                ?? throw new ScriptFailure($"{other?.ToString() ?? "nothing"} is on top, not a reward popup"),
        };

        var expected = new Dictionary<int, int>();
        foreach (var stack in shown)
        {
            if (stack.Item is not (null or Ship or ItemCard))
                expected[stack.Item.Id] = expected.GetValueOrDefault(stack.Item.Id) + stack.Amount;
        }

        foreach (var cost in besides.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = cost.Split(':');
            var id = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            expected[id] =
                expected.GetValueOrDefault(id) + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }

        var changed = InventorySteps.ChangesSinceCount(script);
        foreach (var stack in shown.Where(stack => stack.Item is Ship or ItemCard))
            changed.Remove(stack.Item!.Id);
        var wanted = expected.Where(each => each.Value != 0).ToDictionary();
        if (!wanted.OrderBy(each => each.Key).SequenceEqual(changed.OrderBy(each => each.Key)))
            throw new ScriptFailure(
                $"the popup shows [{Listed(wanted)}] but the inventory changed by [{Listed(changed)}]"
            );

        InventorySteps.Count(script);
    }

    private static string Listed(Dictionary<int, int> changes) =>
        string.Join(
            ' ',
            changes
                .OrderBy(each => each.Key)
                .Select(each => FormattableString.Invariant($"{each.Key}:{each.Value:+0;-0}"))
        );
}
