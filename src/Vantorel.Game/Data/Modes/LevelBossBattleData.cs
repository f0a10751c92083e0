namespace Vantorel.Data.Modes;

/// <summary>One boss of the boss battle. It counts as open, or beaten, when its first difficulty is.</summary>
public class LevelBossBattleData
{
    public string nameBoss = "";

    /// <summary>The index of the campaign level that must be open.</summary>
    public int levelUnlock;
    public ItemStack giftFirstWin = ItemStack.Empty;

    /// <summary>Medium, Hard and Crazy, in that order.</summary>
    public ModeBossBattleData[] modeBossBattleDatas = [];
    public LazyAsset<RigData>[] skeleton = [];

    /// <summary>What is preloaded before the fight.</summary>
    public required LazyAsset<SceneObject> enemyBoss;

    public string NameBoss => "BossName/" + nameBoss;
    public IEnumerable<RigData> Skeleton => skeleton.Select(rig => rig.Value);
    public SceneObject EnemyBoss => enemyBoss.Value;

    public bool HasGetGift { get; set; }

    private ModeBossBattleData First => modeBossBattleDatas[0];

    public bool HasUnlock() => First.HasUnlock;

    public void Unlock() => First.Unlock();

    public bool HadWin() => First.HadWin();

    public bool CanGetGift() => !HasGetGift && HadWin();

    public bool CanUnlock(LevelBossBattleData? preLevelBoss, int unlockLevelIndex) =>
        unlockLevelIndex >= levelUnlock && (preLevelBoss?.HadWin() ?? true);
}
