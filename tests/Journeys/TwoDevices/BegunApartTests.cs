using Vantorel.Services.Cloud;

namespace Vantorel.Journeys.TwoDevices;

/// <summary>One account begun on each computer while the other was away: the player chooses which profile to keep.</summary>
public sealed class BegunApartTests : TwoDevicesTest
{
    [Fact]
    public async Task Two_computers_that_began_one_account_apart_put_the_choice_to_the_player()
    {
        await BeginApartAsync();
        await RestoreTheSecondsProfileOnTheFirstAsync();
    }

    [Fact]
    public async Task A_computer_that_cannot_ask_for_the_cloud_profile_plays_its_own_as_a_guest_and_is_asked_next_time()
    {
        await BeginApartAsync();
        var saved = Count("saves");

        var faulty = Door.Arm(Fails(APIConfig.UserInfo, Fault.Address));
        {
            // Taken for a missing cloud profile, the failure would skip the question and upload this one over it.
            var guest = await PlayAsync(faulty.Address, First, [.. AtHomeAsAGuest, "owns 1 780777", "quit"]);
            Assert.True(guest.Held, guest.Output);
            Assert.Equal(1, faulty.Failed);
        }
        Assert.Equal(saved, Count("saves"));
        await RestoreTheSecondsProfileOnTheFirstAsync();
    }
}
