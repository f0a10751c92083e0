/*
 * Each case saves a healthy profile of 500 coins, damages or changes at most one file, and asks
 * KilledFolder.Problems what is wrong with the folder. The coins must match one of two
 * neighbouring counts, and the user data must still carry the seal read before the change.
 */
using Vantorel.Frontend.Login;
using Vantorel.Persistence.Records;
using Vantorel.Platform;
using Vantorel.Tools.Soak;

namespace Vantorel.Tests.Soak;

/// <summary>The kill soak's look at the files that a kill left, without a game running.</summary>
public sealed class KilledFolderTests : GameTest
{
    [Theory]
    [InlineData("whole", 500, null)]
    [InlineData("an older save", 501, "holds 500 coins, not between 501 and 502")]
    [InlineData("the right coins and other times", 500, "not the rest of it")]
    [InlineData("cut", 500, "data.dat: it does not match its checksum")]
    [InlineData("another player's PvP record", 500, "info.dat belongs to me and pvpData.dat to someone")]
    [InlineData("an empty profile record", 500, "profileData.dat holds no record")]
    public void A_folder_that_a_kill_left_shows_each_file_that_is_damaged_or_disagrees(
        string left,
        int landed,
        string? problem
    )
    {
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 500));
        PrefDatas.Save(onlyLocal: true);
        PrefSaver.UserInfo = new UserInfo("me", "", "", 7);
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { uid = "me" };
        LocalProfile.SaveRecords();
        // The seal is the text before the first bar in the user data file. It has to be read
        // before the switch, which may write that file anew.
        var sealedAs = File.ReadAllText(LocalData.UserDataPath).Split('|')[0];
        switch (left)
        {
            case "the right coins and other times":
                // The coins stay at 500, so only the seal can give this change away.
                PrefData.PlayTimeTotal += 5;
                PrefDatas.SaveUserDataToLocal();
                break;
            case "cut":
                File.WriteAllText(LocalData.UserDataPath, File.ReadAllText(LocalData.UserDataPath)[..^2]);
                break;
            case "another player's PvP record":
                PrefSaver.UserPvpData = PrefSaver.UserPvpData with { uid = "someone" };
                PrefDatas.SaveUserPvpDataToLocal();
                break;
            case "an empty profile record":
                File.WriteAllText(LocalData.UserProfileData, "");
                break;
        }

        // Two counts are accepted, the landed one and the next. With 501 landed, the saved 500
        // coins are neither 501 nor 502.
        var problems = KilledFolder.Problems(Device.DataFolder, landed, landed + 1, sealedAs).ToList();

        // A healthy folder must give no problem at all; a damaged one may report others beside the
        // expected one.
        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, found => found.Contains(problem, StringComparison.Ordinal));
    }
}
