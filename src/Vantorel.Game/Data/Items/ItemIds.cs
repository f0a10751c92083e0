namespace Vantorel.Data.Items;

/// <summary>The ids of the items that code or content asks for by name. Ids are saved, so none may ever change.</summary>
public static class ItemIds
{
    public const int Coin = 1;
    public const int Gem = 2;

    public const int PowerUp = 11;
    public const int ExtraLife = 12;
    public const int SuperPower = 13;
    public const int Shield = 14;
    public const int Bomb = 15;

    public const int Energy = 21;
    public const int SkillCore = 22;
    public const int DroneTicket = 23;

    /// <summary>The evolve chip of the first ship; those of the others follow in catalogue order.</summary>
    public const int FirstEvolveChip = 30;

    public const int Ore = 40;
    public const int Plasma = 41;
    public const int Alloy = 42;
    public const int Clover = 43;

    public const int HiveTicket = 50;

    public const int OrvexCore = 60;
    public const int Relic = 61;
    public const int Stardust = 62;
    public const int Candy = 63;
    public const int GoldKey = 64;
    public const int SilverKey = 65;

    /// <summary>The chip of the first ship's second skin; every ship has two, in catalogue order.</summary>
    public const int FirstSkinChip = 80;

    /// <summary>Stands for flying one's own ship. The rental passes of the second to tenth ship follow it.</summary>
    public const int NoRental = 101;

    public const int FirstShip = 501;
    public const int FirstDrone = 551;
    public const int FirstVip = 601;
    public const int FirstCard = 701;

    public const int BronzeChest = 1001;
    public const int SilverChest = 1002;
    public const int GoldChest = 1003;
    public const int CrystalChest = 1004;
    public const int RoyalChest = 1005;
    public const int LegendaryChest = 1006;

    // These open as soon as they are collected, each into one thing of its kind.
    public const int RandomBooster = 1051;
    public const int RandomEvolveChip = 1052;
    public const int RandomSkinChip = 1053;
    public const int RandomMaterial = 1054;
    public const int RandomRental = 1055;
    public const int RandomSkinFragment = 1056;
    public const int RandomCardFragment = 1057;
}
