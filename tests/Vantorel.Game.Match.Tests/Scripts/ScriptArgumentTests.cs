/*
 * Checks that script steps with unusable arguments are refused, one at a time through PlayStep and
 * in a stream through PlayLive. Each test makes its own GameRun and does not start it itself, so
 * IsRunning at the end shows whether a refused step started the game on its way.
 */
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tests.Scripts;

/// <summary>A step given a value that the game cannot play refuses it by name, before the game is started for it.</summary>
public sealed class ScriptArgumentTests
{
    [Theory]
    [InlineData("campaign 1 None", "'None' is no difficulty that the game plays: Medium, Hard, Crazy")]
    [InlineData("campaign 1 0", "'0' is no difficulty that the game plays: Medium, Hard, Crazy")]
    [InlineData("campaign 1 4", "'4' is no difficulty that the game plays: Medium, Hard, Crazy")]
    [InlineData("campaign 1 Easy 2", "'Easy' is no difficulty that the game plays: Medium, Hard, Crazy")]
    public void A_difficulty_that_the_game_cannot_play_is_refused(string line, string message)
    {
        using var run = new GameRun(new RunOptions());

        var refused = Assert.Throws<ScriptFailure>(() => new Script(run).PlayStep(line));

        Assert.Equal(message, refused.Message);
        Assert.False(run.IsRunning);
    }

    [Fact]
    public void A_live_session_tells_a_failed_step_by_its_line_and_plays_on()
    {
        using var run = new GameRun(new RunOptions());
        var script = new Script(run);
        var told = new StringWriter();

        script.PlayLive(new StringReader("campaign 1 None\n# a comment\n\nclock 2\nfly away\nclock 1\n"), told);

        Assert.Equal(
            [
                "script: -:1: 'None' is no difficulty that the game plays: Medium, Hard, Crazy",
                "script: -:5: there is no step 'fly'",
            ],
            told.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        // The two clock steps alone count as played, while the place is the last line read, 6,
        // although two lines before it failed.
        Assert.Equal((2, ("-", 6)), (script.StepsPlayed, script.Place));
        Assert.False(run.IsRunning);
    }
}
