/*
 * Sets the ready time of each listed chest to the present moment, stored by chest id.
 */
namespace Vantorel.Data.Vips;

/// <summary>Ends the wait of some chests.</summary>
public class RemoveTimeChestAction : GameAction
{
    public ItemChest[] chests = [];

    public override void Execute(object? user, Action? onCompleted)
    {
        foreach (var chest in chests)
            PrefSaver.instance.SetOpenTimeReady(chest.id, Clock.Now);
    }
}
