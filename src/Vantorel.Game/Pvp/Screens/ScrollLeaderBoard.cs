/*
 * Draws players in the order of the given array, from copies of a template row that are kept and
 * reused. Reload stores the array itself, works out how many rows to show, and has GetCellView
 * fill each one by its position.
 */
namespace Vantorel.Pvp.Screens;

/// <summary>The rows of a leaderboard, at most <see cref="MaxRows"/>; the first places get their own frame and medal.</summary>
public sealed class ScrollLeaderBoard : Component
{
    public const int MaxRows = 50;

    public required PlayerLeaderboardItem leaderboardShower;
    public required SceneObject content;
    public Sprite[] indexBg = [];
    public Sprite[] indexIcon = [];

    private readonly List<PlayerLeaderboardItem> rows = [];
    private PlayerInformation[] lb = [];

    public int GetNumberOfCells() => Math.Min(lb.Length, MaxRows);

    public Sprite? GetFrame(int index) => index >= 0 && index < indexBg.Length ? indexBg[index] : null;

    public Sprite? GetIcon(int index) => index >= 0 && index < indexIcon.Length ? indexIcon[index] : null;

    public void Reload(PlayerInformation[] players)
    {
        lb = players;
        var count = GetNumberOfCells();
        // Covers old rows as well as wanted ones: with 10 rows made, a reload of 3 players fills
        // rows 0 to 2 and hides 3 to 9.
        for (var i = 0; i < Math.Max(count, rows.Count); i++)
        {
            // One copy is added per missing index, so the rows[i] below always exists.
            if (i == rows.Count)
                rows.Add(leaderboardShower.Copy(content));

            var row = rows[i];
            row.Object.Active = i < count;
            if (i < count)
                GetCellView(row, i);
        }
    }

    private void GetCellView(PlayerLeaderboardItem row, int dataIndex)
    {
        row.Object.Name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Leaderboard {dataIndex}");
        row.SetData(lb[dataIndex]);
        row.SetIcon(dataIndex, GetFrame(dataIndex), GetIcon(dataIndex));
        row.SetBackground(dataIndex % 2 == 1 ? 1 : 0);
    }
}
