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
}
