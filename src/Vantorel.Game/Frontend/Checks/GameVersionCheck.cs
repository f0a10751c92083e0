using System.Globalization;

namespace Vantorel.Frontend.Checks;

/// <summary>Tells versions of the game apart.</summary>
// TODO(frontend): make this the play menu's check step that compares Device.Version with the remote "Version"
public static class GameVersionCheck
{
    /// <summary>1 when mine is newer, -1 when it is older. Only as many parts count as the other version has.</summary>
    public static int ComparerVersion(string myVersion, string otherVersion)
    {
        var mine = myVersion.Split('.');
        return otherVersion
            .Split('.')
            .Select((part, index) => NumberOf(mine.ElementAtOrDefault(index)).CompareTo(NumberOf(part)))
            .FirstOrDefault(order => order != 0);
    }

    private static int NumberOf(string? part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
