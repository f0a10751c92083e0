namespace Vantorel.Data;

/// <summary>The ids and limits that the rules fix, and two flags of the start-up.</summary>
public static class GameConstant
{
    public const int CoinId = ItemIds.Coin;
    public const int GemId = ItemIds.Gem;
    public const int ExtraLiftId = ItemIds.ExtraLife;
    public const int EnergyId = ItemIds.Energy;
    public const int ItemSkill = ItemIds.SkillCore;
    public const int LuckyHiveTicket = ItemIds.HiveTicket;
    public const int Ship1ConsumeId = ItemIds.NoRental;

    public const int Ship1Id = 501;
    public const int Ship2Id = 502;
    public const int Ship3Id = 503;
    public const int Ship4Id = 504;
    public const int Ship5Id = 505;
    public const int Ship6Id = 506;
    public const int Ship7Id = 507;
    public const int Ship8Id = 508;
    public const int Ship9Id = 509;
    public const int Ship10Id = 510;

    public const int OfferPackId = 321;
    public const int LegendaryPackId = 323;
    public const int KingPackId = 325;
    public const int SupplyPackId = 328;
    public const int StarterCoinPackId = 329;
    public const int StarterGemPackId = 330;
    public const int MemoryCardPackId = 370;
    public const int StartShip06PackId = 371;
    public const int ChapterPackId = 372;
    public const int StartShip09PackId = 373;

    public const float LoadWaveTimeDelay = 1f;
    public const int ModePvPCPRequire = 60_000;
    public const int ModePvPLevelRequire = 4;
    public const int TimeKeepOnlineStatus = 15;

    public static readonly int[] StarterShipIds = [Ship1Id, Ship2Id, Ship3Id];
    public static readonly int[] ShipIds = [.. Enumerable.Range(Ship1Id, Ship10Id - Ship1Id + 1)];

    /// <summary>The items offered before a match, in the order shown.</summary>
    public static readonly int[] ItemCosumeIds =
    [
        ItemIds.PowerUp,
        ItemIds.ExtraLife,
        ItemIds.SuperPower,
        ItemIds.Shield,
        ItemIds.Bomb,
    ];

    static GameConstant() => World.Stopped += () => ManagerPreloaded = CanUploadPvpData = false;

    /// <summary>The home screen has been reached once, so a scene change may save the profile.</summary>
    public static bool ManagerPreloaded { get; set; }

    /// <summary>The player came in signed in, and the profile record has yet to be uploaded.</summary>
    public static bool CanUploadPvpData { get; set; }
}
