namespace Vantorel.Data.Cards.Conditions;

/// <summary>Marks a card level that cannot be had yet.</summary>
public class ComingSoonCondition : GameCondition
{
    public override bool CheckCondition(object? target) => false;

    public override string ToString() => $"\n<size=45> {Localization.Transition("Card/msg_coming_soon")} </size>";
}
