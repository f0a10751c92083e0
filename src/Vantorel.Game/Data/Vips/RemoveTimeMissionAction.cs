namespace Vantorel.Data.Vips;

/// <summary>Has nothing to do: the collect event reads its bonus, and so keeps no wait that would need ending.</summary>
public class RemoveTimeMissionAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) { }
}
