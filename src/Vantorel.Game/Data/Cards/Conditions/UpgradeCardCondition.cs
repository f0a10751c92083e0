/*
 * Looks the required level up anew for both the test and its text, so each follows the card's
 * present state.
 */
using System.Globalization;

namespace Vantorel.Data.Cards.Conditions;

/// <summary>Holds once a card level is owned and fully upgraded.</summary>
public class UpgradeCardCondition : GameCondition
{
    public required ItemCard card;

    /// <summary>Counted from 1.</summary>
    public int level;

    /// <summary>
    /// A position with no level gives null, which fails the pattern, so the condition is simply not
    /// met.
    /// </summary>
    public override bool CheckCondition(object? target) =>
        card.GetCardLevel(level) is { Unlocked: true, IsUpgradeMax: true };

    public override string ToString() =>
        card.GetCardLevel(level) is { } required
            ? string.Format(
                CultureInfo.InvariantCulture,
                Localization.Transition("Card/msg_require_card"),
                Localization.Transition(required.Name)
            )
            : "";
}
