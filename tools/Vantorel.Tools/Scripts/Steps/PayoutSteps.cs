using System.Globalization;
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Popups;
using Vantorel.Popups.Rewards;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Holds a reward popup to what the player really received.</summary>
public static class PayoutSteps
{
    /// <summary>
    /// Since the last count the inventory gained exactly what the shown reward popup lists, and changed otherwise only
    /// as <paramref name="also"/> says (<c>1001:-1</c> for the chest that was opened). Ships and cards, whose amount
    /// names a skin or level, must be listed but are not counted. Counts anew.
    /// </summary>
    [ScriptStep]
    public static void Paid(Script script, string also = "")
    {
        if (PopupHUD.Optional?.GetActiveFrame<GetRewardPopup>() is not { } popup)
            throw new ScriptFailure("no reward popup is shown");

        var expected = new Dictionary<int, int>();
        foreach (var reward in popup.Rewards)
        {
            if (reward.Item is null or Ship or ItemCard)
                continue;
            expected[reward.Item.Id] = expected.GetValueOrDefault(reward.Item.Id) + reward.Amount;
        }

        foreach (var change in also.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, amount) = (change.Split(':')[0], change.Split(':')[1]);
            var item = int.Parse(id, CultureInfo.InvariantCulture);
            expected[item] = expected.GetValueOrDefault(item) + int.Parse(amount, CultureInfo.InvariantCulture);
        }

        var actual = InventorySteps.ChangesSinceCount(script);
        var wanted = expected.Where(each => each.Value != 0).ToDictionary();
        if (
            popup.Rewards.Length == 0
            || !actual.OrderBy(each => each.Key).SequenceEqual(wanted.OrderBy(each => each.Key))
        )
            throw new ScriptFailure(
                $"the popup lists [{Listed(wanted)}] but the inventory changed by [{Listed(actual)}]"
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
