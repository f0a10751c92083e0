using Vantorel.Services.Cloud;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>A computer that cannot read the cloud profile plays as a guest rather than write over it.</summary>
public sealed class GuestTests : TwoDevicesTest
{
    [Theory]
    [InlineData(Fault.Address)]
    [InlineData(Fault.Download)]
    public async Task A_computer_without_a_profile_that_cannot_read_the_cloud_one_plays_as_a_guest_and_writes_nothing(
        Fault fault
    )
    {
        await BeginFirstInTheCloudAsync();
        GiveSecondTheKey();
        var saved = Count("saves");

        var faulty = Door.Arm(Fails(APIConfig.UserInfo, fault));
        {
            var guest = await PlayAsync(
                faulty.Address,
                Second,
                ["profile new", .. AtHomeAsAGuest, "owns 1 3000", "quit"]
            );
            Assert.True(guest.Held, guest.Output);
            Assert.Equal(1, faulty.Failed);
        }
        // New records would have been uploaded over the account's own.
        Assert.Equal(saved, Count("saves"));

        var restored = await PlayAsync(Second, "until HomePanel 60", "owns 1 780777", "quit");
        Assert.True(restored.Held, restored.Output);
    }
}
