using Vantorel.Hud.Defeats;
using Vantorel.Match;

namespace Vantorel.Tests.Hud;

public class GameOverPopupTests : HudTest
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)] // once the difficulty is won, its count of attempts stays
    public void A_campaign_loss_counts_against_the_level_and_its_difficulty(bool wonBefore, int attempts)
    {
        var game = Play(ModePlay.Campaign);
        (PrefData.CurrentLevelCampain, PrefData.DifficultMode) = (0, DifficultMode.Hard);
        var level = game.CurrentLevelCampaign!;
        var hard = level.GetDifficult(DifficultMode.Hard);
        (hard.hasWin, hard.firstWinCount, level.TimeConsecutiveLose) = (wonBefore, 0, 0);

        GameOverPopup.GameOver(game);
        GameOverPopup.GameOver(game);

        Assert.Equal((attempts, 2), (hard.firstWinCount, level.TimeConsecutiveLose));
        Assert.Equal(0, level.GetDifficult(DifficultMode.Medium).firstWinCount);
    }
}
