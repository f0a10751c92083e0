using Vantorel.Hud.Pausing;
using Vantorel.Match;
using Vantorel.Tests.Hud;

namespace Vantorel.Tests.Persistence;

public class SaveListenerTests : HudTest
{
    // Coming back to the game finds a match paused under its popup, but a duel runs on: the other player does not wait.
    [Theory]
    [InlineData(ModePlay.Campaign, true)]
    [InlineData(ModePlay.PVP, false)]
    public void Coming_back_pauses_a_match_in_play_but_not_a_duel(ModePlay mode, bool paused)
    {
        Play(mode);
        new SceneObject("managers").Add<SaveLoadListener>();

        World.NotifyPaused(true);
        World.NotifyPaused(false);
        Step();

        Assert.Equal(paused, Popups.GetActiveFrame<PausePopup>() is not null);
        Assert.Equal(paused ? 0 : 1, Time.Scale);
    }

    [Fact]
    public void Closing_the_game_ends_the_loan_of_a_ship_for_the_next_start()
    {
        new SceneObject("managers").Add<SaveLoadListener>();
        var own = PrefData.CurrentShipIndex;
        PrefData.CurrentShipIndex = own + 3; // a ship lent for a try, which the player does not own

        World.NotifyQuit();
        Restart();

        Assert.Equal(own, PrefData.CurrentShipIndex);
    }
}
