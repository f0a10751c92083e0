/*
 * Checks that the match cheat panel is active only when debugging is enabled, and that its last
 * button toggles the backgrounds of four buttons together between opaque and transparent.
 */
using Vantorel.Popups.Developer;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class MatchCheatTests : UiTest
{
    /// <summary>
    /// Makes a new copy on each call and runs one step, so the second copy meets the debug setting
    /// as it is by then.
    /// </summary>
    private static Start1 Cheats()
    {
        var cheats = Assets.Load<SceneObject>("Popups/Developer/MatchCheats").Copy().Get<Start1>()!;
        Step();
        return cheats;
    }

    [Fact]
    public void A_match_has_cheats_only_on_a_developers_device_and_their_last_button_turns_all_see_through()
    {
        Assert.False(Cheats().Object.Active);

        Logs.SetDebugEnable(true);
        var cheats = Cheats();
        Assert.True(cheats.Object.Active);
        Image[] looks =
        [
            .. new[] { cheats.btnUpPower, cheats.btnSuperPower, cheats.btnCheatCoin, cheats.btnCheatShow }.Select(
                button => button!.Background!
            ),
        ];

        Click(cheats.btnCheatShow);
        // The first click makes the backgrounds opaque, the second clears them and the third
        // brings them back.
        Assert.All(looks, look => Assert.Equal(1, look.Alpha));
        Click(cheats.btnCheatShow);
        Assert.All(looks, look => Assert.Equal(0, look.Alpha));
        Click(cheats.btnCheatShow);
        Assert.All(looks, look => Assert.Equal(1, look.Alpha));
    }
}
