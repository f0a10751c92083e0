/*
 * Checks the status widgets of the match HUD by sending the events they listen to and reading what
 * they then draw. Each test starts a match with Play, takes the widget from Panel, dispatches
 * through the shared EventDispatcher.Instance and, where the look is animated, lets time pass
 * before it asserts. The enemies bar is judged by its text and also by LitShare, which works out
 * from layers, colours and fill how much of it looks bright.
 */
using System.Globalization;
using Vantorel.Characters.Players;
using Vantorel.Hud.Status;
using Vantorel.Match;
using Vantorel.UI.Bars;

namespace Vantorel.Tests.Hud;

public class StatusTests : HudTest
{
    /// <summary>
    /// Each array holds the wave's total and then the deaths. With 3 and 1 the fill is 1/3 and the
    /// 66.7% left is cut to 66, not rounded; a total of 0 must stay at 100% whatever dies.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "100", 0)]
    [InlineData(new[] { 3, 1 }, "66", 1 / 3f)]
    [InlineData(new[] { 3, 3 }, "0", 1)]
    [InlineData(new[] { 3, 5 }, "0", 1)] // enemies that others bring along are counted, but the bar stops at full
    [InlineData(new[] { 0, 2 }, "100", 0)]
    public void The_enemies_left_count_down_from_a_hundred_percent(int[] totalThenDeaths, string percent, float fill)
    {
        _ = Play(ModePlay.Campaign);
        var listener = Panel.Object.GetInChildren<WaveProgressListener>(includeInactive: true)!;
        EventDispatcher.Instance.Dispatch(new EventKey.OnSpawnWave(totalThenDeaths[0], IsWaveBoss: false));
        // A row with a total only gives 0 here, so no death is sent.
        for (var death = 0; death < totalThenDeaths.ElementAtOrDefault(1); death++)
            EventDispatcher.Instance.Dispatch(default(EventKey.EnemyDead));
        Pass(1.5f);

        var bar = listener.progressBar;
        Assert.Equal($"Enemies left {percent}%", listener.description.Target!.Value);
        Assert.Equal(fill, bar.primaryBar!.fillAmount, 3);
        Assert.True(bar.Object.Active);
        // The text drops the fraction while the bar keeps it: 0.667 against 0.66 still lies within
        // the tolerance of 0.01.
        Assert.Equal(int.Parse(percent, CultureInfo.InvariantCulture) / 100f, LitShare(bar), 0.01f);
    }

    /// <summary>
    /// How much of the bar is drawn bright, from the left: the kills darken it from the right, over a bright layer
    /// that spans it whole.
    /// </summary>
    private static float LitShare(ProgressBar bar)
    {
        var spent = bar.primaryBar!;
        // The bright layer is found as the one image that is neither the kills' fill nor the bar's
        // own, so another image under the bar would fail here.
        var bright = Assert.Single(
            bar.Object.GetAllInChildren<Image>(),
            image => image != spent && image.Object != bar.Object
        );
        Assert.True(bright.Object.Active && bright.fillAmount == 1);
        // A later sibling is drawn on top, so the kills need the higher index to darken the bright
        // layer.
        Assert.True(
            bright.Object.SiblingIndex < spent.Object.SiblingIndex,
            "the kills are drawn over the bright layer"
        );
        Assert.True(Brightness(bright.color) > 0 && Brightness(spent.color) < 0.2f, "the kills are drawn dark");
        // A fill of 1/3 from the right leaves 2/3 lit. A fill from the left leaves nothing lit at
        // the left edge, and -1 matches no expected share, so other fill modes fail.
        return spent.fill == FillMode.FromRight ? 1 - spent.fillAmount
            : spent.fill == FillMode.FromLeft ? 0
            : -1;
    }

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3f;

    /// <summary>
    /// Levels count from 0 and marks from 1, so level 8 reads 9. From level 9 on the mark is M,
    /// until the super power level turns it into S.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(8, "9")]
    [InlineData(9, "M")]
    [InlineData(12, "M")]
    [InlineData(PlayerBase.SuperPowerLevel, "S")]
    public void The_power_mark_counts_up_to_the_ships_cap(int level, string mark)
    {
        _ = Play(ModePlay.Campaign);
        var power = Panel.Object.GetInChildren<PowerLevelDisplayer>(includeInactive: true)!;
        EventDispatcher.Instance.Dispatch(EventKey.PLAYER_LEVEL_CHANGED, new PlayerLevelInfor(level, 10));

        Assert.Equal(mark, power.txtNumberLevel.Value);
        // Level 0 lights one bar, and levels past the last bar light them all.
        Assert.Equal(
            Math.Min(level + 1, power.imgBars.Length),
            power.imgBars.Count(bar => bar.sprite == power.spActiveBar)
        );
    }

    [Fact]
    public void Leaving_super_power_restores_the_plain_look_and_a_second_start_keeps_one_pulse()
    {
        _ = Play(ModePlay.Campaign);
        var power = Panel.Object.GetInChildren<PowerLevelDisplayer>(includeInactive: true)!;
        power.StartSPEffect();
        power.StartSPEffect();
        Pass(0.2f);
        // Alpha is left out of the comparison, so only the hue has to match while the effect runs.
        Assert.Equal(power.spColor, power.imgIconPower.color with { A = 1 });

        EventDispatcher.Instance.Dispatch(EventKey.PLAYER_LEVEL_CHANGED, new PlayerLevelInfor(3, 10));
        Pass(0.5f);
        // A pulse left running by the second start would still be changing a colour or the scale
        // here.
        Assert.All(power.imgBars.Append(power.imgIconPower), image => Assert.Equal(power.normalColor, image.color));
        Assert.Equal(Vector2.One, power.txtNumberLevel.Object.LocalScale);
    }

    [Theory]
    [InlineData(EventKey.OnPlayerLifeTimeChanged, 0, 0)]
    [InlineData(EventKey.OnPlayerLifeTimeChanged, 2, 2)]
    [InlineData(EventKey.OnPlayerRevived, 3, 3)] // a revive gives the icons back, too
    [InlineData(EventKey.OnPlayerRevived, 5, 3)]
    public void Endless_shows_one_icon_for_each_life(int key, int lives, int icons)
    {
        _ = Play(ModePlay.Endless);
        var display = Panel.lifeEndlessDisplayer;
        // Clears the icons first, so those counted below can only come from the event under test.
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerLifeTimeChanged, 0);
        EventDispatcher.Instance.Dispatch(key, lives);

        Assert.True(display.Object.ActiveInHierarchy);
        Assert.Equal(icons, display.container.Children.Count(icon => icon.Active));
    }
}
