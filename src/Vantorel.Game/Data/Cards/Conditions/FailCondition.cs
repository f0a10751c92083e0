/*
 * Fails without looking at the target, and hands back description unchanged as its text.
 */
namespace Vantorel.Data.Cards.Conditions;

/// <summary>Never holds, and says why.</summary>
public class FailCondition : GameCondition
{
    public string description = "";

    public override bool CheckCondition(object? target) => false;

    public override string ToString() => description;
}
