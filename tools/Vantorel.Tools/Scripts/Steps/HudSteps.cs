using Vantorel.Match;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Brings about what a player would have to wait or fly for in a match.</summary>
public static class HudSteps
{
    /// <summary>Hits the ship as enemy fire would, again and again, until it is lost.</summary>
    [ScriptStep]
    public static void Crash(Script script, float seconds = 10)
    {
        if (
            !script.Run.WaitUntil(
                () =>
                {
                    if (Game.Optional?.Player is not { } ship)
                        return false;
                    ship.TakeHit(1);
                    return ship.IsDead();
                },
                seconds
            )
        )
            throw new ScriptFailure("the ship is not lost");
    }
}
