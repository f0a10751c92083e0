using Vantorel.Hud;
using Vantorel.Pvp.Screens;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Pvp.Screens;

/// <summary>
/// The duel's HUD over the combat HUD: the banner that opens a duel, the wave banner, and the pilots' strips, which keep
/// clear of the rows where the formations come in.
/// </summary>
public sealed class PvPBannerTests : UiTest
{
    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    [InlineData("Russian")]
    public void The_fight_word_leaves_both_pilots_names_whole(string language)
    {
        var panel = Stage<PvPIngamePanel>("extends: Screens/Pvp/Ingame/PvPIngamePanel");
        try
        {
            Localization.CurrentLanguage = language;
            panel.OnStartBattle();
            Pass(1.1f); // half a second's wait and half a second's zoom, before the plates part

            var banner = panel.apearGO!;
            Assert.True(panel.apearCenterGO!.ActiveInHierarchy);
            var (word, you, rival) = (Text("center/text"), Text("left/you"), Text("right/rival"));
            Assert.All([word, you, rival], text => Assert.False(text.IsClipped, text.PlainText));
            Assert.All(
                [you, rival],
                name => Assert.False(Area(word).Overlaps(Area(name)), $"{word.PlainText} covers {name.PlainText}")
            );

            Text Text(string path) =>
                path.Split('/').Aggregate(banner, (at, name) => at.FindChild(name)!).Require<Text>();
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }

        static Bounds Area(Text text) => text.Object.WorldArea();
    }

    [Fact]
    public void The_wave_banner_passes_below_both_pilots_strips()
    {
        var panel = BesideTheCombatHud();
        var banner = panel.Object.Parent!.FindDescendant("txtWaveDisplay")!.Require<Rect>();
        banner.AnchoredPosition = banner.AnchoredPosition with { X = 0 }; // where it rests before it slides on
        Step();

        var wave = banner.Object.WorldArea();
        Assert.All(
            [panel.local.Object, panel.competitor.Object],
            strip => Assert.False(strip.WorldArea().Overlaps(wave), $"{wave} runs under {strip.WorldArea()}")
        );
    }

    [Fact]
    public void The_strips_leave_the_upper_half_where_formations_come_in_open_and_keep_off_the_controls_at_the_foot()
    {
        var panel = BesideTheCombatHud();
        var hud = panel.Object.Parent!.FindChild("hud")!;
        Step();

        var middle = hud.WorldArea().Center.Y;
        var controls = new[] { "power", "shield", "bomb", "pauseButton", "progressBar", "bossHealthBar" };
        foreach (var strip in new[] { panel.local.Object, panel.competitor.Object })
        {
            var area = strip.WorldArea();
            Assert.True(area.Max.Y < middle, $"{area} reaches above the middle of the field at {middle}");
            Assert.All(
                controls,
                name =>
                    Assert.False(area.Overlaps(hud.FindDescendant(name)!.WorldArea()), $"{strip.Name} covers {name}")
            );
        }

        Assert.NotNull(panel.local.Object.Parent!.Get<ClearOfShip>());
    }

    private PvPIngamePanel BesideTheCombatHud() =>
        Stage<PvPIngamePanel>(
            """
            children:
              hud: { extends: Screens/Match/CombatPanel }
              duel: { extends: Screens/Pvp/Ingame/PvPIngamePanel }
            """
        );
}
