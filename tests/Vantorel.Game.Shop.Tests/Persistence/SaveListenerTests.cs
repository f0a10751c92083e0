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
}
