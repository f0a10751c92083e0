using Vantorel.Tools;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>A cloud identity that is not this account's own is never taken for it.</summary>
public sealed class CloudIdentityTests : TwoDevicesTest
{
    [Fact]
    public async Task A_cloud_identity_of_another_account_is_passed_over_and_replaced_by_this_computers_own()
    {
        await BeginFirstAsync();
        var mine = Scalar<string>("SELECT DISTINCT uid FROM saves");
        var own = LatestUserInfo(mine);

        var other = await Cores.InChainAsync([
            .. ScriptArguments(Second, "profile new", "until HomePanel 60", "quit"),
            "--seed",
            "2",
        ]);
        Assert.True(other.Held, other.Output);
        Execute(
            """
            UPDATE saves SET bytes =
                (SELECT bytes FROM saves WHERE uid <> $uid AND node = 'UserInfo' ORDER BY version DESC LIMIT 1)
            WHERE uid = $uid AND node = 'UserInfo'
            """,
            mine
        );
        Assert.NotEqual(own, LatestUserInfo(mine));

        // Neither a restore of the other account's profile nor a question: this computer's profile is played.
        var kept = await PlayAsync(First, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(kept.Held, kept.Output);
        Assert.Equal(own, LatestUserInfo(mine));
    }
}
