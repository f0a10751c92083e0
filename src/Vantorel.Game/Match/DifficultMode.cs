namespace Vantorel.Match;

/// <summary>How hard a match is. The player knows the three as easy, medium and hard.</summary>
public enum DifficultMode
{
    None,
    Medium,
    Hard,
    Crazy,
}
