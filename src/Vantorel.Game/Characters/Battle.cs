namespace Vantorel.Characters;

/// <summary>The match as the fighters see it. It answers in the hangar too, where there is none.</summary>
public static class Battle
{
    // TODO(match): answer from Game
    public static bool IsPlaying => true;

    /// <summary>There is a match, and it has not begun or is won or lost.</summary>
    public static bool IsHalted => false;
}
