namespace Vantorel.Popups.Developer;

/// <summary>The switches of the developers' level-test scene, in which enemies only fly their paths.</summary>
public static class TestLevelGobal
{
    static TestLevelGobal() => World.Stopped += () => isTestLevel = isLoading = false;

    public static bool isTestLevel { get; set; }

    /// <summary>The wave on test still has enemies to place.</summary>
    public static bool isLoading { get; set; }
}
