namespace Vantorel.Match;

/// <summary>How hard a match is. The player knows the three as easy, medium and hard.</summary>
public enum DifficultMode
{
    None,
    Medium,
    Hard,
    Crazy,
}

public static class DifficultModeExtension
{
    public static string ToLocalizeKey(this DifficultMode difficult) =>
        difficult switch
        {
            DifficultMode.Medium => "Generic/title_easy",
            DifficultMode.Hard => "Generic/title_medium",
            DifficultMode.Crazy => "Generic/title_hard",
            _ => "",
        };
}
