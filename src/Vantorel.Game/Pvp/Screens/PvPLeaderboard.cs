using Vantorel.Pvp.Cache;
using Vantorel.UI.Tabs;

namespace Vantorel.Pvp.Screens;

/// <summary>The leaderboard tab of the hub: every pilot, or those of the player's own rank, and the player's own row.</summary>
public sealed class PvPLeaderboard : DOTweenFrame, IFrameTabListener
{
    public const int GlobalTab = 0;
    public const int LocalTab = 1;

    public required PlayerLeaderboardItem curPlayer;
    public required ScrollLeaderBoard rankLeaderBoard;
    public SceneObject? emptyLine;

    public int CurrentTab { get; private set; } = -1;

    public override string GetCurrentNameFrame() => "menuPvPLeaderboard";

    public void OnTabChange(int index) => ChangeTab(index);

    public void ForceTabChange(int index) => ChangeTab(index);

    public void ChangeTab(int tab)
    {
        CurrentTab = tab;
        if (tab == LocalTab)
            LoadLocal();
        else if (tab == GlobalTab)
            LoadGlobal();
    }

    public void LoadLocal() => Show(CacheUserData.LocalDatasIsEmpty ? null : CacheUserData.LocalDatas);

    public void LoadGlobal() => Show(CacheUserData.GlobalDatasIsEmpty ? null : CacheUserData.GlobalDatas);

    public void LoadDataLeaderboardRank()
    {
        if (CurrentTab == LocalTab)
            LoadLocal();
    }

    public void LoadDataLeaderboardRankGlobal()
    {
        if (CurrentTab == GlobalTab)
            LoadGlobal();
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack()
    {
        Hud!.Hide<PvPPanel>();
        return base.OnBack();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        curPlayer.SetData(PrefSaver.UserPvpData.ToPlayerInformation());
        curPlayer.SetIcon(ScrollLeaderBoard.MaxRows, null, null);
        curPlayer.ClearIndex();
        if (CacheUserData.LocalDatasIsEmpty)
            CacheUserData.GeLocalDataFromSever(LoadDataLeaderboardRank);
        if (CacheUserData.GlobalDatasIsEmpty)
            CacheUserData.GeGlobalDataFromSever(LoadDataLeaderboardRankGlobal);
    }

    // A list that has not come keeps the rows shown before.
    private void Show(ListUserPvPData? list)
    {
        if (list?.userInfos is not { Length: > 0 } players)
        {
            emptyLine?.Active = rankLeaderBoard.GetNumberOfCells() == 0;
            return;
        }

        emptyLine?.Active = false;
        rankLeaderBoard.Reload([.. players]);
        ShowOwnPlace(players);
    }

    // The player's own row says his place: his row's in the list, else where his points put him among those listed.
    // A full list that has everyone ahead of him only says that he comes after it.
    private void ShowOwnPlace(PlayerInformation[] players)
    {
        if (curPlayer.Info is not { } own)
            return;

        var listed = Array.FindIndex(players, player => player.uid == own.uid);
        var place = listed >= 0 ? listed : players.Count(player => player.rp > own.rp);
        if (listed < 0 && place == players.Length && players.Length >= ScrollLeaderBoard.MaxRows)
            curPlayer.SetPlaceAfter(players.Length);
        else
            curPlayer.SetIcon(place, rankLeaderBoard.GetFrame(place), rankLeaderBoard.GetIcon(place));
    }
}
