using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Home;
using Vantorel.Pvp;
using Vantorel.Pvp.Screens;
using Vantorel.Services.Cloud;

namespace Vantorel.Frontend.Play;

/// <summary>Lets the player into PvP only when signed in, strong enough, far enough in the campaign and online.</summary>
public static class PvpEntry
{
    /// <summary>The campaign levels that must be cleared first.</summary>
    private const int ClearedLevels = 3;

    private static bool userDataUpdated;

    static PvpEntry() => World.Stopped += () => userDataUpdated = false;

    /// <summary>Why the player may not enter, as a text key and its argument; none when the way is open.</summary>
    /// <param name="unlockedLevel">The index of the newest campaign level that can be played.</param>
    public static (string Key, string Argument)? Refusal(string userId, int combatPower, int unlockedLevel)
    {
        if (string.IsNullOrEmpty(userId))
            return ("PvP/txt_login", "");
        if (combatPower < PlayPanel.PvpCombatPower)
            return ("PvP/txt_pvp_require_cp", PlayPanel.PvpCombatPower.GetCurrencyString());
        if (unlockedLevel + 1 <= ClearedLevels)
            return ("PvP/txt_pvp_require_level", (ClearedLevels + 1).ToString(CultureInfo.InvariantCulture));
        if (!Network.IsInternetAvaiable)
            return ("PvP/txt_no_internet", "");
        return null;
    }

    public static void Enter()
    {
        var refusal = Refusal(GameCenter.Instance.GetUserId(), GameResource.CurrentPower, PrefData.UnlockLevelCampain);
        if (refusal is var (key, argument))
        {
            Messages.Failure(key, argument);
            return;
        }

        if (!userDataUpdated)
        {
            userDataUpdated = true;
            PrefSaver.SetUserName(GameCenter.Instance.GetUserName());
            GameCenter.Instance.UploadTexture();
        }

        PvPCenter.Instance.UpdatePlayerInfomation();
        PvPManager.Instance.StartConnection(false);
        SeasonGameData.Instance.isFirstOpenMenuScene = false;
        if (HomeHUD.Optional is { } home)
        {
            var previous = home.GetFrameOnTop()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
            home.PauseAll();
            home.Show<PvPPanel>().SetPreviousNameFrame(previous);
        }

        CheckEnergyRewardPvp();
    }

    /// <summary>The gift of the first visit, given once to a profile.</summary>
    public static void CheckEnergyRewardPvp()
    {
        var gifts = GameResource.EnergyData.RewardEnergyData;
        if (gifts.HasClaimedFirstGoPvpRewards)
            return;

        gifts.HasClaimedFirstGoPvpRewards = true;
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        Payout
            .Grant(gifts.firestGoPvpRewards)
            .From("DailyReward/from_first_pvp")
            .SetCurrentNameFrame("getRewardMenu")
            .ReportShownFrom(previous);
    }
}
