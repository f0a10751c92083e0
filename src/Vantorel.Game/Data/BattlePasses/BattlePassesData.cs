/*
 * Holds the authored battle passes of a mode beside a separate tree of claim records: the set, its
 * passes and their tiers. The two sides are matched by id alone, and only the records are saved.
 * Lookups return the live record, so marking it bought or claimed changes what SaveToJson writes
 * next. They also add a blank record for an unknown id, so even a question such as IsBought can
 * grow the save.
 */
namespace Vantorel.Data.BattlePasses;

/// <summary>The battle passes of one mode, and what the player has bought and claimed of them.</summary>
public class BattlePassesData : Asset, ISaveable
{
    public List<BattlePassData> battlePasses = [];

    public BattlePassesInfo ClaimState { get; private set; } = new();

    /// <summary>
    /// The sequence is lazy: claims are looked up anew each time it is enumerated.
    /// </summary>
    public IEnumerable<BattlePass> GetBattlePasses() =>
        battlePasses.Select(pass => new BattlePass(pass, ClaimState.GetBattlePassInfo(pass.id)));

    public bool HasClaim(int currentProgress) =>
        battlePasses.Exists(pass => pass.HasClaim(ClaimState, currentProgress));

    public bool IsBought(int id) => ClaimState.GetBattlePassInfo(id).Bought;

    public bool IsBoughtAny() => battlePasses.Exists(pass => IsBought(pass.id));

    public string SaveToJson() => SavedJson.Write(ClaimState);

    /// <summary>
    /// When no records can be read, every authored pass and tier gets a blank one, so their first
    /// lookups log nothing. Loading replaces the whole ClaimState, so a record fetched earlier no
    /// longer reaches the save.
    /// </summary>
    public void LoadFromJson(string? json) =>
        ClaimState = SavedJson.Read<BattlePassesInfo>(json) ?? new() { datas = battlePasses.ConvertAll(Unclaimed) };

    private static BattlePassInfo Unclaimed(BattlePassData pass) =>
        new() { i = pass.id, bi = pass.passPacks.ConvertAll(tier => new BattleInfo { i = tier.id }) };

    /// <summary>A pass together with its claims.</summary>
    public readonly record struct BattlePass(BattlePassData HardData, BattlePassInfo SoftData);

    /// <summary>The claims of a set. Passes and tiers that are newer than the save get theirs when first asked for.</summary>
    public class BattlePassesInfo
    {
        public List<BattlePassInfo>? datas;

        public BattlePassInfo GetBattlePassInfo(int id)
        {
            // The list may be null after loading, so it is made here. The first match wins, so ids
            // must be unique within the set.
            if ((datas ??= []).Find(pass => pass.i == id) is { } known)
                return known;

            Logs.LogError(FormattableString.Invariant($"Check now {id}"));
            datas.Add(new() { i = id });
            return datas[^1];
        }
    }

    public class BattlePassInfo
    {
        public int i;
        public bool b;
        public List<BattleInfo>? bi;

        public int ID => i;
        public bool Bought => b;

        public void SetBought() => b = true;

        public BattleInfo GetBattleInfo(int id)
        {
            if ((bi ??= []).Find(tier => tier.i == id) is { } known)
                return known;

            Logs.LogFormat("Check {0}-{1}", i, id);
            bi.Add(new() { i = id });
            return bi[^1];
        }
    }

    public class BattleInfo
    {
        public int i;
        public bool cF;
        public bool cB;

        public int ID => i;
        public bool ClaimedFree => cF;
        public bool ClaimedBattle => cB;

        public void SetClaimedFree() => cF = true;

        public void SetClaimedBattle() => cB = true;
    }
}
