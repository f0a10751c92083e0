/*
 * Checks card levels, bonuses and unlock options among the loaded content, and gives a line for
 * each demand that fails. Levels and bonuses are turned into pairs of a condition and a message,
 * which Demands filters. Unlock options are compared directly: one that lists three levels but
 * resolves only two is reported.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Data.Cards;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Every card level can be shown, and every bonus does something.</summary>
public sealed class CardRule : IContentRule
{
    /// <summary>
    /// Content that uses one of these bonuses is reported, as it would have no effect.
    /// </summary>
    private static readonly BonusEnum[] unread =
    [
        BonusEnum.Spin,
        BonusEnum.DroneLifetime,
        BonusEnum.RemoveADS,
        BonusEnum.Revive,
    ];

    public IEnumerable<string> Breaches(LoadedContent content) =>
        [
            .. content.All<CardLevel>().SelectMany(each => Demands.Of(each.Path, OfLevel(each.Value))),
            .. content.All<BonusAction>().SelectMany(each => Demands.Of(each.Path, OfBonus(each.Value))),
            .. from each in content.All<UnlockOption>()
            where each.Value.GetUnlockLevels().Count() < each.Value.levels.Length
            select $"{each.Path}: it unlocks a level that {each.Value.card} does not have",
        ];

    private static (bool, string)[] OfLevel(CardLevel level) =>
        [
            (level.icon is not null, "a level has no icon"),
            (level.upgrades.Length > 0, "a level needs at least one upgrade step"),
            Demands.Text(level.Name),
            Demands.Text(level.Description),
        ];

    /// <summary>
    /// The second demand binds only AddValueBonusAction: 3 passes, while 0 and 2.5 are reported.
    /// Other kinds pass it.
    /// </summary>
    private static (bool, string)[] OfBonus(BonusAction action) =>
        [
            (!unread.Contains(action.bonus), $"nothing reads the bonus {action.bonus}"),
            (
                action is not AddValueBonusAction add || (add.value > 0 && float.IsInteger(add.value)),
                "a bonus adds a whole number above 0"
            ),
        ];
}
