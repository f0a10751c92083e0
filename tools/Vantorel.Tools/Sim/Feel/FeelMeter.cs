using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Weapons.Ships.Beams;

namespace Vantorel.Tools.Sim.Feel;

/// <summary>What a match felt like: how full the ship's stream was, how often and how close the enemies fired, and
/// how long the last enemies of a wave were left unhit.</summary>
internal sealed record Feeling(
    float ShotsOnScreen,
    float BeamShare,
    float EnemyShotsPerMinute,
    float LongestStall,
    float ThreatShare,
    float Seconds,
    string? Stall
)
{
    /// <summary>Where a match that did not end in time stood when it was cut off.</summary>
    public string? CutOff { get; init; }
}

/// <summary>Watches a match frame by frame and sums up how it felt.</summary>
internal sealed class FeelMeter
{
    /// <summary>The last enemies of a wave are these few; until then a wave is still coming in or being shot down.</summary>
    private const int LastFew = 3;

    /// <summary>An enemy shot this near the ship is a threat the player must answer.</summary>
    private const float ThreatReach = 2;

    /// <summary>A circle about the origin that holds the whole field, whose half-diagonal is about 7.3.</summary>
    private const float FieldReach = 7.5f;

    private static readonly LayerMask playerShots = LayerMask.Of("PlayerBullet");
    private static readonly LayerMask enemyShots = LayerMask.Of("EnemyBullet");

    private readonly Collider[] seen = new Collider[1024];
    private HashSet<Collider> shotsBefore = [];
    private HashSet<Collider> shotsNow = [];
    private readonly Dictionary<EnemyBase, float> health = [];

    private long firingFrames;
    private long playerShotsSeen;
    private long beamFrames;
    private long enemyShotsFired;
    private float playingSeconds;

    private int enemiesBefore;
    private float unhitSince = -1;
    private float longestStall;
    private string? stall;

    private int secondNumber = -1;
    private bool secondIsOrdinary;
    private bool secondThreatened;
    private int ordinarySeconds;
    private int threatenedSeconds;

    /// <summary>Takes one frame's reading; frames outside play, or in the super power when only the first level
    /// counts, are left out of the stream.</summary>
    public void Watch(Game game, bool streamCounts)
    {
        if (!game.IsState(GameState.Playing) || game.Player is not { } player)
            return;

        playingSeconds += Time.FrameSeconds;
        if (streamCounts)
            WatchStream(player);
        WatchEnemyFire(game, player.Object.Position);
        WatchStall(game);
    }

    public Feeling Sum()
    {
        CloseSecond();
        return new(
            firingFrames > 0 ? (float)playerShotsSeen / firingFrames : 0,
            firingFrames > 0 ? (float)beamFrames / firingFrames : 0,
            playingSeconds > 0 ? enemyShotsFired / (playingSeconds / 60) : 0,
            longestStall,
            ordinarySeconds > 0 ? (float)threatenedSeconds / ordinarySeconds : 0,
            playingSeconds,
            stall
        );
    }

    private void WatchStream(Characters.Players.PlayerBase player)
    {
        firingFrames++;
        playerShotsSeen += Overlaps.Circle(Vector2.Zero, FieldReach, playerShots, seen);
        if (player.Attacker is ShipAttackDriver driver)
            foreach (var weapon in driver.GetCurrentAttackComponents())
                if (weapon is BeamComponent { IsDrawn: true })
                {
                    beamFrames++;
                    break;
                }
    }

    /// <summary>A shot counts once, in the first frame it is seen in the field; a pooled shot fired again counts again.</summary>
    private void WatchEnemyFire(Game game, Vector2 ship)
    {
        (shotsBefore, shotsNow) = (shotsNow, shotsBefore);
        shotsNow.Clear();
        var count = Overlaps.Circle(Vector2.Zero, FieldReach, enemyShots, seen);
        for (var index = 0; index < count; index++)
        {
            shotsNow.Add(seen[index]);
            if (!shotsBefore.Contains(seen[index]))
                enemyShotsFired++;
        }

        var second = (int)playingSeconds;
        if (second != secondNumber)
        {
            CloseSecond();
            secondNumber = second;
            secondIsOrdinary = game.CurrentWaveType == WaveType.Enemy;
            secondThreatened = false;
        }

        secondThreatened |= Overlaps.Circle(ship, ThreatReach, enemyShots, seen) > 0;
    }

    private void CloseSecond()
    {
        if (secondNumber < 0 || !secondIsOrdinary)
            return;

        ordinarySeconds++;
        threatenedSeconds += secondThreatened ? 1 : 0;
        secondIsOrdinary = false;
    }

    /// <summary>The clock runs while only the last few of a wave are left and none of them is hit.</summary>
    private void WatchStall(Game game)
    {
        var enemies = game.gameLoader.Enemies;
        // A kill takes the enemy off the list before its last loss of health is seen.
        var hit = enemies.Count < enemiesBefore;
        enemiesBefore = enemies.Count;
        foreach (var enemy in enemies)
        {
            if (!enemy.Exists())
                continue;
            if (health.TryGetValue(enemy, out var before) && enemy.Hp < before)
                hit = true;
            health[enemy] = enemy.Hp;
        }

        var lastFew = enemies.Count is > 0 and <= LastFew && !game.gameLoader.IsLoadingWave;
        if (!lastFew || hit)
        {
            unhitSince = lastFew ? playingSeconds : -1;
            return;
        }

        if (unhitSince < 0)
            unhitSince = playingSeconds;
        var unhit = playingSeconds - unhitSince;
        if (unhit <= longestStall)
            return;

        // Where the enemies wait tells which formation or move leaves them out of reach.
        if ((int)unhit > (int)longestStall)
            stall = SimTool.Stragglers(game);
        longestStall = unhit;
    }
}
