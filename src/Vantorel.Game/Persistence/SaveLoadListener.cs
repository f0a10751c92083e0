using Vantorel.Hud.Pausing;
using Vantorel.Match;

namespace Vantorel.Persistence;

/// <summary>Loads the profile into the game at the start, and saves it whenever the player leaves.</summary>
public sealed class SaveLoadListener : Component
{
    private bool isLoaded;
    private double timeStart;

    protected override void OnCreate()
    {
        SaveLoad.Load();
        (isLoaded, timeStart) = (true, Time.Elapsed);
        DailyChecks.Run();
        PrefDatas.Save(onlyLocal: true);
    }

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused)
        {
            SaveWithPlayTime();
        }
        else if (isLoaded)
        {
            if (PrefData.ModePlay != ModePlay.PVP)
                PausePopup.PauseMatch(Frame.BackButtonName);
            timeStart = Time.Elapsed;
        }
    }

    /// <summary>A match left by closing the game ends there, and so does the loan of its ship.</summary>
    protected override void OnApplicationQuitting()
    {
        if (isLoaded)
            GameResource.ShipData.ReturnLentShip();
        SaveWithPlayTime();
    }

    private void SaveWithPlayTime()
    {
        if (!isLoaded)
            return;

        PrefData.PlayTimeTotal += (int)(Time.Elapsed - timeStart);
        timeStart = Time.Elapsed;
        PrefDatas.Save(onlyLocal: true);
    }
}
