/*
 * Turns the text of level files into records for enemies and rocks. The public loaders add a
 * folder to the name and pass Load a reader for one element; Load gets the text through TextOf,
 * parses it and runs the reader over the array. An enemy wave is spread over two files of the same
 * name, one for stats and attacks and one for movement, which LoadEnemyData joins by position.
 */
using System.Globalization;
using Vantorel.Match.Waves;

namespace Vantorel.Match.Records;

/// <summary>Reads level files. Every call gives new records, or null if a file is missing or unreadable.</summary>
public static class ReadLevelDataHelper
{
    /// <summary>
    /// Holds the enemy stat files and the rock files alike.
    /// </summary>
    public const string pathDataFolder = "Maps/Data/";
    public const string pathMoveFolder = "Maps/Move/";

    /// <summary>Null, too, if the stat file and the move file differ in length.</summary>
    public static EnemyData[]? LoadEnemyData(string nameText)
    {
        var stats = LoadEnemyStatData(nameText);
        var moves = LoadEnemyMoveData(nameText);
        // Zip would stop at the shorter list without a word, so 12 stats and 11 moves would lose
        // an enemy; the length test turns that into null instead.
        if (stats is null || moves is null || stats.Length != moves.Length)
            return null;

        // The order of the files is kept, so the record at position 3 joins element 3 of both. The
        // spread builds the array at once, so later reads see the same objects.
        return
        [
            .. stats.Zip(
                moves,
                (stat, move) =>
                    new EnemyData
                    {
                        statData = stat.Stat,
                        attackData = stat.Attack,
                        moveData = move,
                    }
            ),
        ];
    }

    /// <summary>
    /// Stat and attack fields sit side by side in one element, so each element is read twice, once
    /// for each record.
    /// </summary>
    public static (EnemyStatData Stat, EnemyAttackData Attack)[]? LoadEnemyStatData(string nameText) =>
        Load(pathDataFolder + nameText, element => (ReadStat(element), ReadAttack(element)));

    public static EnemyMoveData[]? LoadEnemyMoveData(string nameText) => Load(pathMoveFolder + nameText, ReadMove);

    /// <summary>
    /// A rock has no move file, so one file is enough.
    /// </summary>
    public static RockData[]? LoadRockData(string nameText) => Load(pathDataFolder + nameText, ReadRock);

    private static T[]? Load<T>(string path, Func<LenientJson, T> read)
    {
        var file = LenientJson.Parse(TextOf(path));
        // An empty array is a valid file and gives an empty result, which callers must tell apart
        // from null.
        return file.IsArray ? [.. file.Items.Select(read)] : null;
    }

    /// <summary>A level file is shipped as it stands, or written from the campaign's recipe.</summary>
    public static string? TextOf(string path) =>
        Assets.TryLoad<Asset>(path) switch
        {
            TextAsset shipped => shipped.Text,
            PlannedFile planned => planned.Text,
            _ => null,
        };

    /// <summary>
    /// The health key is spelled Hp here, but hp in a rock file.
    /// </summary>
    private static EnemyStatData ReadStat(LenientJson element) =>
        new()
        {
            hp = element["Hp"].AsFloat,
            percentDrop = element["percentDrop"].AsInt,
            point = element["point"].AsInt,
            typeEnemy = element["typeEnemy"].AsInt,
            dropType = element["dropType"].AsInt,
            dropBonusEnemy = element["dropBonusEnemy"].AsInt,
            isShield = element["isShield"].AsBool,
            timeDelayShield = element["timeDelayShield"].AsFloat,
        };

    private static EnemyAttackData ReadAttack(LenientJson element) =>
        new()
        {
            isFire = element["isFire"].AsBool,
            isLoop = element["isLoop"].AsBool,
            timeLoop = element["timeLoop"].AsFloat,
            delayStartFire = element["delayStartFire"].AsFloat,
            speedBullet = element["speedBullet"].AsFloat,
        };

    /// <summary>
    /// The keys are those of the files and need not match the fields: isNewAppear is read from
    /// isNewApear. Renaming a field is harmless to the files, but changing a key string is not.
    /// </summary>
    private static EnemyMoveData ReadMove(LenientJson element) =>
        new()
        {
            loopPath = element["loopPath"].AsBool,
            isCuver = element["isCuver"].AsBool,
            delayTimeStart = element["delayTimeStart"].AsFloat,
            durationMove = element["durationMove"].AsFloat,
            hitToFly = element["hitToFly"].AsBool,
            durationHit = element["durationHit"].AsFloat,
            jumpToChar = element["jumpToChar"].AsBool,
            delayJump = element["delayJump"].AsFloat,
            moveToChar = element["moveToChar"].AsBool,
            durationMoveToChar = element["durationMoveToChar"].AsFloat,
            totalPaths = ReadPath(element),
            isSquidMove = element["isSquidMove"].AsBool,
            timeDelayMoveSquid = element["timeDelayMoveSquid"].AsFloat,
            durationSquidMove = element["durationSquidMove"].AsFloat,
            durationBetweentSquidMove = element["durationBetweentSquidMove"].AsFloat,
            isMoveRound = element["isMoveRound"].AsBool,
            isLoopMoveAroud = element["isLoopMoveAroud"].AsBool,
            delayStartMoveAround = element["delayStartMoveAround"].AsFloat,
            delayNextMoveAround = element["delayNextMoveAround"].AsFloat,
            nextSwad = element["nextSwad"].AsInt,
            isSwapped = element["isSwapped"].AsBool,
            isNewAppear = element["isNewApear"].AsInt,
        };

    /// <summary>
    /// totalPaths in the file is a count, not a list: 2 means that the points are read from x0, y0,
    /// x1 and y1. A negative count is raised to 0, since Range would throw, and gives an empty
    /// path, which LevelFileRules reports. The invariant culture keeps the key digits independent
    /// of the device's language.
    /// </summary>
    private static Vector2[] ReadPath(LenientJson element) =>
        [
            .. Enumerable
                .Range(0, Math.Max(0, element["totalPaths"].AsInt))
                .Select(point => point.ToString(CultureInfo.InvariantCulture))
                .Select(point => new Vector2(element["x" + point].AsFloat, element["y" + point].AsFloat)),
        ];

    /// <summary>
    /// Health, drop chance and points go into fields inherited from ObjectIngameData.
    /// </summary>
    private static RockData ReadRock(LenientJson element) =>
        new()
        {
            x = element["x"].AsFloat,
            percentDrop = element["percentDrop"].AsInt,
            point = element["point"].AsInt,
            type = element["type"].AsInt,
            hp = element["hp"].AsFloat,
            speed = element["speed"].AsFloat,
            delayTime = element["delayTime"].AsFloat,
        };
}
