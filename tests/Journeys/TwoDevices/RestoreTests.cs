using Vantorel.Services.Cloud;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>A restore that misses one record of the profile asks again rather than fill the gap with defaults.</summary>
public sealed class RestoreTests : TwoDevicesTest
{
    [Theory]
    [InlineData(APIConfig.PVPData, Fault.Address)]
    [InlineData(APIConfig.UserProfile, Fault.Download)]
    [InlineData(APIConfig.UserData, Fault.Address)]
    public async Task A_restore_that_misses_a_record_asks_again_and_then_brings_the_whole_profile(
        string node,
        Fault fault
    )
    {
        await BeginFirstInTheCloudAsync();
        GiveSecondTheKey();

        // Had it gone on, the default in place of the missing record would have been uploaded over the cloud's.
        var faulty = Door.Arm(Fails(node, fault));
        var asked = await PlayAsync(
            faulty.Address,
            Second,
            [
                "until AnswerPopup 60",
                "expect saved progress for this account",
                "click confirmButton",
                "until HomePanel 60",
                "owns 1 780777",
                "quit",
            ]
        );
        Assert.True(asked.Held, asked.Output);
        Assert.Equal(1, faulty.Failed);
    }
}
