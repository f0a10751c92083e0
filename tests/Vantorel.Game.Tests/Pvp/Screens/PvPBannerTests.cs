using Vantorel.Pvp.Screens;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Pvp.Screens;

/// <summary>The banner that opens a duel, at the moment its word stands between the two pilots' plates.</summary>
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
}
