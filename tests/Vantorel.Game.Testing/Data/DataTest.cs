/*
 * Puts inventory, ships and cards back to a new player's state, by loading empty records and
 * resetting the cards. This happens at construction, once GameTest has started the game, and again
 * whenever Author restarts it.
 */
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Persistence;

namespace Vantorel.Tests.Data;

/// <summary>Starts from a new player's inventory, ships and skills, and helps to watch events and steer draws.</summary>
public abstract class DataTest : GameTest
{
    protected DataTest() => BeginAsNewPlayer();

    protected static PlayerInventory Inventory => GameResource.PlayerInventory;

    /// <summary>
    /// Holds the names given to Listen, in the order their events were raised.
    /// </summary>
    protected List<string> Heard { get; } = [];

    protected static string Listed(IEnumerable<ItemStack> stacks) =>
        string.Join(' ', stacks.Select(stack => $"{stack.Id}x{stack.Amount}"));

    /// <summary>
    /// Each read of Value uses up one number, and reading past the last one throws, so a test must
    /// supply every draw.
    /// </summary>
    protected static void Draws(params float[] values) => Rng.Source = new ScriptedDraws(new(values));

    /// <summary>
    /// The stored value is one lower: level 8 is written as 7.
    /// </summary>
    protected static void ReachLevel(int level) => PrefData.UnlockLevelCampain = level - 1;

    protected static void BeginAsNewPlayer()
    {
        Inventory.LoadFromJson("");
        GameResource.ShipData.LoadFromJson("");
        GameResource.CardData.ResetData();
    }

    /// <summary>Starts anew with a file laid over the content.</summary>
    protected void Author(string file, string yaml)
    {
        Content[file] = yaml;
        // Laid-over files count only from a restart, so the new player is set up after it.
        Restart();
        BeginAsNewPlayer();
    }

    protected void Listen(int key, string name) => EventDispatcher.Instance.AddListener(key, () => Heard.Add(name));

    private sealed class ScriptedDraws(Queue<float> values) : RandomSource(0)
    {
        public override float Value => values.Dequeue();
    }
}
