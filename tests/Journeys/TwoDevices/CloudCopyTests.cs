/*
 * Proves each upload twice over: by what the server's saves table holds, and by a second computer
 * whose folder has only the account's key, so the coins it shows must have come from the cloud.
 */
using Vantorel.Tools;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>The cloud copy of a profile follows this computer's progress, whether the server was away or lost it.</summary>
public sealed class CloudCopyTests : TwoDevicesTest
{
    [Fact]
    public async Task Progress_made_while_the_server_is_away_is_kept_and_reaches_the_cloud_later()
    {
        var online = await PlayAsync(First, "profile new", "until HomePanel 60", "give 1 777777", "quit");
        Assert.True(online.Held, online.Output);
        var saved = Count("saves");

        // Goes round the door to a port with no listener, so the 25 added to the 50 of 2 stay in
        // the first's files.
        var offline = await Cores.InChainAsync(
            Script(First, Unreachable(), "until HomePanel 120", "owns 1 780777", "give 2 25", "quit")
        );
        Assert.True(offline.Held, offline.Output);
        Assert.Equal(saved, Count("saves"));

        var back = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "owns 2 75", "quit");
        Assert.True(back.Held, back.Output);

        // Also puts the server's clock eight minutes ahead; while the first still held the
        // account, the second would be turned away.
        GiveSecondTheKey();
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "owns 2 75", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Fact]
    public async Task A_profile_that_the_server_lost_is_uploaded_again_from_this_computer()
    {
        await BeginFirstAsync();

        Execute("DELETE FROM saves");
        var again = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(again.Held, again.Output);
        // The table was emptied before this start, so the four nodes were written anew.
        Assert.Equal(4, Count("(SELECT DISTINCT node FROM saves)"));

        GiveSecondTheKey();
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }
}
