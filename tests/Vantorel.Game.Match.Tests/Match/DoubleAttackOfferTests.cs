using Vantorel.Characters;
using Vantorel.Characters.Players;
using Vantorel.Hud.Offers;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Persistence;
using Vantorel.Popups.Developer;

namespace Vantorel.Tests.Match;

/// <summary>A slow player on a later level is offered double damage on reaching the fourth wave.</summary>
public class DoubleAttackOfferTests : GameTest
{
    public DoubleAttackOfferTests()
    {
        Content["Levels/Solo1-1.yaml"] = """
            children:
              spawner:
                SpawnLevel: { enemiesInTemplate: [foe] }
                children:
                  foe: { extends: Enemies/Placed/Sinker, with: { hp: 1000, speed: 0 }, position: [2.5, 4] }
            """;
        Restart();
    }

    [Theory]
    [InlineData(21, 181, true)]
    [InlineData(20, 181, false)] // too early in the campaign
    [InlineData(21, 170, false)] // not slow enough
    public void The_offer_comes_at_the_fourth_wave_of_a_late_level_after_three_minutes(
        int level,
        int seconds,
        bool offered
    )
    {
        (PrefData.IsCompleteTutorial, PrefData.ModePlay, PrefData.DifficultMode) = (
            true,
            ModePlay.Campaign,
            DifficultMode.Medium
        );
        (PrefData.UnlockLevelCampain, PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign) = (
            level - 1,
            level - 1,
            2
        );
        GameResource.LevelCollection.levels[level - 1].waveDatas[2] = new()
        {
            preName = "Solo",
            level = 1,
            wave = 1,
        };

        (PlayerBase.immortal, CommandTrigger.Active) = (true, true);
        try
        {
            Assets.Load<SceneObject>("Game/Managers/PlayListener").Copy();
            Scenes.Load(2);
            Step(60 * 6);
            var game = Battle.Match!;
            Step(60 * (seconds - 5));
            Assert.Equal(GameState.Playing, game.GameState);
            Assert.True(game.ElapsedTimePlayed >= seconds - 1);

            game.gameLoader.Enemies.Single().TakeHit(1e6f);
            Step(60);

            Assert.Equal(3, game.CurrentWaveCampaignIndex);
            Assert.Equal(offered, Game.IsBonusAttack);
            Assert.Equal(offered, PopupHUD.Instance.ContainsActiveFrame<BonusAttackPopup>());
            if (!offered)
                return;

            // The back key declines: the offer goes, the next wave comes at the plain attack, and nothing stands still.
            InputQueue.Back();
            Step(60);
            Assert.False(PopupHUD.Instance.ContainsActiveFrame<BonusAttackPopup>());
            Step(60 * 8);
            Assert.NotEmpty(game.gameLoader.Enemies);
            Assert.Equal((1f, 1f, false), (Game.BonusAttack, Time.Scale, UiPointer.Blocked));
        }
        finally
        {
            PlayerBase.immortal = false;
        }
    }
}
