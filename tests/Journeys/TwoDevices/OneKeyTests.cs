using Vantorel.Platform.Accounts;
using Vantorel.Tools;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>The key of an account, copied to another computer, brings its profile there once the first has let go.</summary>
public sealed class OneKeyTests : TwoDevicesTest
{
    [Fact]
    public async Task A_copied_key_restores_the_profile_once_the_first_computer_has_let_go()
    {
        var firstStart = await PlayAsync(
            First,
            "profile new",
            "until HomePanel 60",
            "give 1 777777",
            "owns 1 780777",
            "quit"
        );
        Assert.True(firstStart.Held, firstStart.Output);
        Assert.Equal(4, Count("(SELECT DISTINCT node FROM saves)"));

        Directory.CreateDirectory(Second);
        File.Copy(Path.Combine(First, Account.KeyFile), Path.Combine(Second, Account.KeyFile));
        using (var stillPlaying = ChildProcess.Start(ScriptArguments(First, "until HomePanel 60", "wait 100000")))
        {
            // Coins given at home and then quit are only in this computer's files; the next start uploads them.
            Assert.True(SpinWait.SpinUntil(() => Count("saves WHERE node = 'UserData'") == 2, TimeSpan.FromMinutes(1)));
            var turnedAway = await PlayAsync(Second, "until MessagePopup 60", "expect another device");
            stillPlaying.Kill();
            await stillPlaying.WaitForExitAsync();
            Assert.True(turnedAway.Held, turnedAway.Output);
        }

        ServerAhead = TimeSpan.FromMinutes(8);
        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }

    [Fact]
    public async Task The_key_of_another_account_brings_that_accounts_profile_over_the_one_on_this_computer()
    {
        await BeginFirstAsync();
        // Coins given and then quit reach the server at the next start.
        using (var uploading = ChildProcess.Start(ScriptArguments(First, "until HomePanel 60", "wait 100000")))
        {
            var uploaded = SpinWait.SpinUntil(
                () => Count("saves WHERE node = 'UserData'") == 2,
                TimeSpan.FromMinutes(1)
            );
            uploading.Kill();
            await uploading.WaitForExitAsync();
            Assert.True(uploaded);
        }

        var second = await Cores.InChainAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "give 1 5000", "owns 1 8000", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(second.Held, second.Output);

        // The second computer's files now belong to an account other than the one its new key signs in to.
        GiveSecondTheKey();
        var switched = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(switched.Held, switched.Output);
    }
}
