using Vantorel.Hud.Boosters;
using Vantorel.Match;

namespace Vantorel.Tests.Hud;

public class BoosterTests : HudTest
{
    [Theory]
    [InlineData(false, false, 1f, 1f, false)]
    [InlineData(true, false, 1f, 0.25f, true)]
    [InlineData(true, true, 0f, 0f, false)] // over the pause popup the match stays still
    public void Letting_go_of_the_ship_slows_the_match_while_a_booster_is_held(
        bool held,
        bool paused,
        float scaleBefore,
        float scaleAfter,
        bool offered
    )
    {
        var game = Play(ModePlay.Campaign);
        PrefData.IsUseShieldItem = held;
        if (paused)
            game.Pause();
        var shield = Panel.Object.GetInChildren<ShieldActiveView>(includeInactive: true)!;
        Assert.Equal(scaleBefore, Time.Scale);

        EventDispatcher.Instance.Dispatch(EventKey.START_INPUT_TOUCH_UP);
        Assert.Equal((scaleAfter, offered), (Time.Scale, shield.btnClick.Object.Active));

        Pass(2.1f);
        Assert.Equal((scaleBefore, false), (Time.Scale, shield.btnClick.Object.Active));
    }
}
