using Vantorel.Hud.Offers;
using Vantorel.Match;
using Vantorel.Services.Ads;

namespace Vantorel.Tests.Hud;

public class BonusAttackPopupTests : HudTest
{
    [Theory]
    [InlineData(false, new string[0], "BonusAttack")]
    [InlineData(true, new[] { "doubled" }, null)]
    public void Only_a_watched_advert_doubles_the_attack(bool advertReady, string[] heard, string? onTop)
    {
        _ = Play(ModePlay.Campaign);
        if (advertReady)
        {
            _ = AdsManager.Instance;
            Pass(6);
        }

        var popup = Popups.Show<BonusAttackPopup>();
        popup.OnWatchCompleted(() => Heard.Add("doubled"));
        Pass(0.5f);
        Click(popup.watchAdsButton);
        Pass(4);

        Assert.Equal(heard, Heard);
        Assert.Equal(!advertReady, popup.Showed);
        Assert.Equal(onTop, (Popups.GetFrameOnTop() as MessagePopup)?.GetCurrentNameFrame());
    }
}
