using Vantorel.Tools.Playing;
using Vantorel.Tools.Soak;

namespace Vantorel.Tests.Soak;

/// <summary>The soak's restart check sees a profile that does not come back as it was saved.</summary>
public sealed class SavedProfileTests : IDisposable
{
    private readonly GameRun run = new(new RunOptions());

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_profile_reloads_as_saved_and_a_changed_file_is_told_by_its_section()
    {
        Play(coins: 500);
        var saved = SavedProfile.Quit(run);
        Assert.Empty(saved.Reload(run, calendarMoved: false));

        // Another copy of the game writes over the files after the quit.
        Play(coins: 7);
        run.Halt();

        var differences = saved.Reload(run, calendarMoved: false).ToList();
        Assert.Contains(
            differences,
            line => line.StartsWith($"section {ProfileKeys.Key.Inventory} on disk differs", StringComparison.Ordinal)
        );
    }

    private void Play(int coins)
    {
        run.StartEmpty();
        PrefDatas.IsGuest = true;
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, coins));
        PrefDatas.Save(onlyLocal: true);
    }
}
