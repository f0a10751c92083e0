using Vantorel.Pvp;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Settings of the duel that a script of two machines needs.</summary>
public static class PvpSteps
{
    /// <summary>
    /// How many seconds of frames a duel's search waits for a pilot before it sends a bot. Two games that start apart
    /// step their frames faster than the clock, so the default search would end before the other one is there.
    /// </summary>
    [ScriptStep(NeedsGame = false)]
    public static void Search(Script script, float seconds)
    {
        PvPConfig.FindBotAfterTime = seconds;
        PvPConfig.FindMatchingTotalTime = seconds + 2;
    }
}
