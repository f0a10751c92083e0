namespace Vantorel.Data.Cards.Conditions;

/// <summary>Marks a card level that is won in events and never bought.</summary>
public class EventCondition : GameCondition
{
    public override bool CheckCondition(object? target) => false;

    public override string ToString() => $"\n<size=40> {Localization.Transition("Card/msg_find_in_event")} </size>";
}
