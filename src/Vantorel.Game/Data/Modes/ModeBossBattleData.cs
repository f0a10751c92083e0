/*
 * Holds the settings of one fight together with the player's progress in it. Progress changes ask
 * for a save by dispatching OnSaveBossBattle, and a change of the win count also signals a
 * completed fight.
 */
using Vantorel.Match;

namespace Vantorel.Data.Modes;

/// <summary>The fight against a boss at one difficulty.</summary>
public class ModeBossBattleData
{
    private const int DefaultEnergy = 5;

    public DifficultMode mode;
    public required LazyAsset<SceneObject> levelTemplate;

    /// <summary>How often the gems drop, over all fights.</summary>
    public int maxGemDropTimes;
    public ItemStack gemDrop = ItemStack.Empty;
    public ItemStack spendStart = new(ItemIds.Energy, DefaultEnergy);

    public SceneObject LevelTemplate => levelTemplate.Value;
    public ItemStack SpendStart
    {
        get => spendStart;
        set => spendStart = value;
    }

    /// <summary>
    /// Setting this directly is silent, as BossBattleRecord does on a load; Unlock also asks for a
    /// save.
    /// </summary>
    public bool HasUnlock { get; set; }

    public int WinTimes
    {
        get;
        set
        {
            // Stored before the events go out, so that their handlers read the new count.
            field = value;
            AnnounceChange();
            EventDispatcher.Instance.Dispatch(EventKey.OnCompleteLevelBoss);
        }
    }

    public int GemDropTimes
    {
        get;
        set
        {
            field = value;
            AnnounceChange();
        }
    }

    public void Unlock()
    {
        HasUnlock = true;
        AnnounceChange();
    }

    public bool HadWin() => WinTimes > 0;

    /// <summary>
    /// True only while the count is exactly 1, so ask after the win has been counted and before the
    /// next one.
    /// </summary>
    public bool IsFirstWin() => WinTimes == 1;

    /// <summary>
    /// With a maximum of 3, counts of 0, 1 and 2 allow a drop and 3 does not.
    /// </summary>
    public bool CanDropGem() => HasUnlock && GemDropTimes < maxGemDropTimes;

    private static void AnnounceChange() => EventDispatcher.Instance.Dispatch(EventKey.OnSaveBossBattle);
}
