/*
 * Runs the developer console's commands and checks the flag, the answer and the state that each
 * one changes. Most tests call Command.Invoke directly; one types into a staged CommandPopup to
 * cover the splitting of a line, its echo and its colours, and another stages the opener, whose
 * visibility follows Logs.IsEnable. The commands write to shared state such as PrefData, Inventory
 * and GameResource, so tests set a starting value or compare before and after. Read turns a label
 * from the test data into the present value as text, which lets one theory cover state of
 * different types.
 */
using System.Globalization;
using Vantorel.Characters.Players;
using Vantorel.Popups.Developer;
using Vantorel.Tests.UI;
using Flags = Vantorel.Popups.Developer.CommandPopup.Flags;

namespace Vantorel.Tests.Popups;

public class CommandConsoleTests : UiTest
{
    /// <summary>
    /// Names are matched by case, so Debug is unknown while debug is not. A blank before the value
    /// leaves the key empty, whereas a key alone lacks its value and is an incorrect parameter. An
    /// unknown item gives None from additem but Failed from removeitem.
    /// </summary>
    [Theory]
    [InlineData("Debug", "true", Flags.Failed, "---> command not found <Debug>\n")]
    [InlineData("", null, Flags.Failed, "---> command not found <>\n")]
    [InlineData("help", "additem", Flags.Failed, "---> command not found <help_additem>\n")]
    [InlineData("debug", "", Flags.Failed, "---> the parameter is incorrect\n")]
    [InlineData("getplayerprefs", "", Flags.None, "---> key is empty\n")]
    [InlineData("setplayerprefs", " value", Flags.None, "---> key is empty\n")]
    [InlineData("setplayerprefs", "key", Flags.Failed, "---> the parameter is incorrect\n")]
    [InlineData("additem", "nosuchthing 5", Flags.None, "---> item nosuchthing no found\n")]
    [InlineData("removeitem", "nosuchthing 5", Flags.Failed, "---> item nosuchthing no found\n")]
    public void A_mistyped_line_is_answered_and_changes_nothing(string name, string? param, Flags flag, string answer)
    {
        var result = new Command().Invoke(name, param);

        Assert.Equal((flag, answer), (result.Flag, result.ToString()));
    }

    [Theory]
    [InlineData("debug", null)] // needs a parameter
    [InlineData("command", "x")] // takes none
    [InlineData("unlocklevel", "many")] // not a number
    public void A_wrong_parameter_fails_like_an_error_with_two_lines(string name, string? param)
    {
        var result = new Command().Invoke(name, param);

        Assert.Equal(Flags.Failed, result.Flag);
        // The first line is fixed for these failures; the second is only counted, so its wording
        // may change freely.
        Assert.Equal("an error occurred while executing the command", result.descriptions![0]);
        Assert.Equal(2, result.descriptions.Length);
    }

    [Fact]
    public void Items_are_added_by_id_or_by_their_name_without_blanks_in_any_case()
    {
        // Taken first because the test asserts the gain, 100 + 50, and not a total. The id 1 and
        // the name COINS must both lead to the same item.
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        var command = new Command();

        Assert.Equal(Flags.Completed, command.Invoke("additem", "1 100").Flag);
        Assert.Equal(Flags.Completed, command.Invoke("additem", "COINS 50").Flag);
        Assert.Equal(coins + 150, Inventory.GetItem(ItemIds.Coin).Amount);
    }

    [Fact]
    public void Stars_mark_every_unlocked_level_at_least_once()
    {
        // Levels 0 to 2 are unlocked. Five stars are dealt from the first level at up to 3 each,
        // giving 3 and 2; the third level still gets its minimum of 1, so the answer says 6, and
        // level 3, being locked, stays at 0.
        PrefData.UnlockLevelCampain = 2;

        var result = new Command().Invoke("unlockstar", "5");

        Assert.Equal("---> unlock 6 star\n", result.ToString());
        Assert.Equal([3, 2, 1, 0], GameResource.LevelCollection.levels.Take(4).Select(level => level.StarCollected));
    }

    /// <summary>
    /// The two commands answer an input of 0 differently: the level is raised to 1, while the stage
    /// is reported as 0.
    /// </summary>
    [Theory]
    [InlineData("unlocklevel", "0", "---> unlock level 1\n")]
    [InlineData("unlockendless", "0", "---> unlock stage 0\n")]
    public void Levels_and_stages_are_counted_from_one_and_never_below_the_first(
        string name,
        string param,
        string answer
    ) => Assert.Equal(answer, new Command().Invoke(name, param).ToString());

    [Fact]
    public void The_console_opener_exists_only_on_a_developers_device()
    {
        // Staged with logging off, the opener has to switch itself off.
        var opener = Stage<CommandOpener>("extends: Screens/Home/PlayPanel");
        Assert.False(Logs.IsEnable());
        Assert.False(opener.Object.Active);

        // The menu is shown again once the server has named this device a developer's.
        Logs.SetDebugEnable(true);
        // It switched itself off above, so toggling the parent alone would not bring it back: its
        // own flag is raised by hand, and the parent's off and on then makes it check the logging
        // state anew.
        opener.Object.Active = true;
        opener.Object.Parent!.Active = false;
        opener.Object.Parent.Active = true;
        Assert.True(opener.Object.ActiveInHierarchy);

        // Covers the way back, and also leaves the shared logging flag off.
        Logs.SetDebugEnable(false);
        opener.Object.Parent.Active = false;
        opener.Object.Parent.Active = true;
        Assert.False(opener.Object.Active);
    }

    [Fact]
    public void A_typed_line_is_echoed_and_its_answer_printed_in_its_colour()
    {
        var console = Stage<CommandPopup>("extends: Popups/CommandPopup");
        console.methodField.Value = "/Debug true";
        console.OnInvokeButtonClicked();

        Assert.Equal("", console.methodField.Value);
        // The slash is echoed but is not part of the command's name, and a failed answer is
        // printed in red. Only the end is compared, so earlier output does not matter.
        Assert.EndsWith(
            "<color=#FFEB04FF></Debug true></color>\n<color=#FF0000FF>---> command not found <Debug>\n</color>\n",
            console.Output.ToString()
        );
    }

    // Each command with the state that it changes: read before and after, and never the same.
    [Theory]
    [InlineData("debug", "true", "debug", "True")]
    [InlineData("setplayerprefs", "probe written", "pref probe", "written")]
    [InlineData("removeitem", "1 100", "coins", "-100")]
    [InlineData("unlocklevel", "12", "level", "11")]
    [InlineData("unlockendless", "4", "endless", "3")]
    [InlineData("unlockboss", "2", "bosses", "2")]
    [InlineData("unlockship", "5", "ship 5", "True")]
    [InlineData("unlockdrone", "2", "drone 2", "True")]
    [InlineData("unlockskin", "1", "skins of ship 1", "True")]
    [InlineData("addrankpoint", "50", "rank points", "+50")]
    [InlineData("addvippoint", "30", "vip points", "+30")]
    [InlineData("upgradeevolve", "1", "evolve of ship 1", "+1")]
    [InlineData("immortal", "true", "immortal", "True")]
    [InlineData("unlockskill", "1", "skill 1", "True")]
    [InlineData("quickcheat", null, "level", "max")]
    [InlineData("cleardata", null, "saving", "False")]
    public void Every_command_changes_what_it_names(string name, string? param, string reading, string after)
    {
        // Gives removeitem enough coins to take 100 away.
        Inventory.Add(new ItemStack(ItemIds.Coin, 1000));
        var before = Read(reading);

        var result = new Command().Invoke(name, param);
        var now = Read(reading);

        // Asks for anything but Failed, so a command that answers None passes too, and shows the
        // answer when it does not.
        Assert.True(result.Flag != Flags.Failed, result.ToString());
        // Guards against a row whose state already had the expected value, which would pass
        // without the command doing anything.
        Assert.NotEqual(before, now);
        // A signed expectation is compared with the difference, so 1000 coins falling to 900 reads
        // "-100". The word max stands for the index of the last level, and a mismatch shows the
        // real level instead. Anything else is compared as read: unlocklevel 12 reads 11 because
        // the stored level counts from 0.
        Assert.Equal(
            after,
            after switch
            {
                ['+' or '-', ..] => (
                    int.Parse(now, CultureInfo.InvariantCulture) - int.Parse(before, CultureInfo.InvariantCulture)
                ).ToString("+0;-0", CultureInfo.InvariantCulture),
                "max" => now == (GameResource.LevelCollection.levels.Count - 1).ToString(CultureInfo.InvariantCulture)
                    ? "max"
                    : now,
                _ => now,
            }
        );
    }

    [Fact]
    public void The_help_and_the_item_list_answer_with_lines()
    {
        var command = new Command();

        // The arrow is put in front here because descriptions holds the bare lines, without the
        // prefix that ToString gives.
        Assert.Contains(
            "---> /additem (id/ name) (amount)",
            command.Invoke("command", null).descriptions!.Select(line => "---> " + line)
        );
        Assert.Contains(
            command.Invoke("listitem", null).descriptions!,
            line => line.EndsWith("(1)", StringComparison.Ordinal)
        );
        // Writes the key first, so that the read after it has a value to print.
        command.Invoke("setplayerprefs", "probe written");
        Assert.Contains(
            "value: written",
            command.Invoke("getplayerprefs", "probe").ToString(),
            StringComparison.Ordinal
        );
    }

    /// <summary>
    /// Labels must match those in the theory's rows; an unknown one throws, so a typing error
    /// cannot pass as an unchanged value.
    /// </summary>
    private static string Read(string reading)
    {
        var fleet = GameResource.ShipData;
        var number = reading.Split(' ').Last();
        // Labels that do not end in a number give 0. Only the skill label uses the id, so "skill
        // 1" reads skills[0]; the ships and drones have their indexes written out.
        var id = int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        object value = reading switch
        {
            "debug" => Logs.IsEnable(),
            "pref probe" => Vantorel.Core.Storage.IStoredPrefs.GetString("probe"),
            "coins" => Inventory.GetItem(ItemIds.Coin).Amount,
            "level" => PrefData.UnlockLevelCampain,
            "endless" => PrefData.CurrentStageEndless,
            "bosses" => GameResource.BossBattleData.bossBattleLevels.Count(boss => boss.HasUnlock()),
            "ship 5" => fleet.GetShipByIndex(4)!.IsUnlocked,
            "drone 2" => fleet.GetDroneByIndex(1)!.IsUnlocked,
            "skins of ship 1" => fleet.GetShipByIndex(0)!.skins.All(skin => skin.Unlocked),
            "rank points" => PrefSaver.UserPvpData.rp,
            "vip points" => GameResource.VipData.VipPoint,
            "evolve of ship 1" => fleet.GetShipByIndex(0)!.CurrentLevelEvolve,
            "immortal" => PlayerBase.immortal,
            "skill 1" => GameResource.SkillDatas.skills[id - 1].CheckMaxLevel(),
            "saving" => !PrefDatas.IgnoreSaveData,
            _ => throw new ArgumentException(reading),
        };
        // Booleans become "True" or "False" and numbers use the invariant culture, which is how
        // the rows spell their expected values.
        return Convert.ToString(value, CultureInfo.InvariantCulture)!;
    }
}
