namespace Vantorel.Missions.Actions;

/// <summary>Adds PvP matches that pay a doubled bet.</summary>
public class BuyBonusBetAction : GameAction
{
    public int matchCount;

    public override void Execute(object? user, Action? onCompleted) =>
        PrefSaver.instance.DuplicationBetPvP = matchCount + Math.Max(0, PrefSaver.instance.DuplicationBetPvP);
}
