/*
 * Dispatches each id in its list, in list order, through the shared event dispatcher, whoever the
 * user is.
 */
namespace Vantorel.Data.Bonuses;

/// <summary>Raises events by their ids.</summary>
public class DispatchEventAction : GameAction
{
    public int[] events = [];

    public override void Execute(object? user, Action? onCompleted)
    {
        foreach (var id in events)
            EventDispatcher.Instance.Dispatch(id);
    }
}
