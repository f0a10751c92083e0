using Vantorel.Characters.Enemies;
using Vantorel.Match.Records;

namespace Vantorel.Match.Waves;

/// <summary>
/// Turns the campaign's recipe into the records of every wave. A level brings in the next formation, and every other
/// level the next kind of enemy; each wave draws from what the player has met so far, so no formation comes twice in a
/// level. The same level and wave always give the same records.
/// </summary>
public sealed class CampaignPlan : Asset
{
    /// <summary>Formations in the order that the campaign brings them in.</summary>
    public Formation[] formations = [];

    /// <summary>Kinds in the order that the campaign brings them in.</summary>
    public WaveKind[] kinds = [];

    /// <summary>How many of the plain formations the first level knows; at least as many as it has waves.</summary>
    public int firstFormations = 10;
    public int firstKinds = 2;

    /// <summary>Levels between two new kinds.</summary>
    public int levelsPerKind = 2;

    /// <summary>How hard each wave of a level presses, by its number less one: it rises, relaxes and rises again.</summary>
    public float[] pressure = [0.5f, 0.65f, 0.8f, 0.6f, 0.75f, 0.9f, 0.7f, 0.85f, 1, 1.1f];

    /// <summary>The share of a wave that fires, on the first level at the lowest pressure.</summary>
    public float firingShare = 0.35f;

    /// <summary>What an enemy's shots gain in speed from the first level to the last.</summary>
    public float bulletClimb = 0.35f;

    /// <summary>What the share of a wave that fires gains from the first level to the last, with the square of the
    /// campaign's progress, so that the first levels hardly feel it.</summary>
    public float firingClimb = 0.35f;

    /// <summary>
    /// When an enemy's first shot comes, in seconds from the end of its way in: from the first to the second, but not
    /// before this share of the way is flown, so that the frailest enemies of the first levels can fire before they
    /// are shot down.
    /// </summary>
    public float[] firstShot = [0.3f, 1.8f];

    /// <summary>The share of its way that an enemy flies before it may fire, on the first level and on the last, in
    /// between with the square of the campaign's progress: late formations fire as soon as they show.</summary>
    public float[] soonestShot = [0.5f];

    /// <summary>How much sooner the first shot comes in a wave that presses at 1, so that waves of threat fire as they
    /// come in and waves of rest let the ship settle first.</summary>
    public float threatShot;

    /// <summary>
    /// The first levels, whose enemies are so frail that a strong ship shoots them down as they come in, before any of
    /// them has flown far enough to fire.
    /// </summary>
    public int openingLevels;

    /// <summary>
    /// On those levels, by the level's number less one, the share of a wave pressing at 1 whose guns fire as they set
    /// off over the top of the field, with a slow shot that falls into it; waves of rest bring fewer of them, in step
    /// with their pressure. The last share holds for the rest of the band.
    /// </summary>
    public float[] openingGunners = [0];

    /// <summary>How far along its way, as a share, such a gun fires first.</summary>
    public float[] openingShot = [0.1f];

    /// <summary>The speed of those guns' shots against that of their kind, so that there is time to see them come.</summary>
    public float openingSpeed = 1;

    /// <summary>How much sooner the first shot comes on the last level than on the first, where the ship is strong
    /// enough to shoot down a formation as it comes in. It grows with the square of the campaign's progress, so that
    /// the first levels hardly feel it.</summary>
    public float climbShot;

    /// <summary>
    /// How many times the formation of each wave comes in, by its number less one, once the campaign is well under
    /// way: each pass follows the one before after <see cref="passGap"/> seconds, every other one a little lower. The
    /// first levels bring each formation once, and the passes beyond the first come in level by level from
    /// <see cref="passesFrom"/> to <see cref="allPassesAt"/>. A grid always comes once.
    /// </summary>
    public int[] passes = [];

    /// <summary>A wave holds no more enemies than this, however many passes its formation would have.</summary>
    public int mostEnemies = 24;

    /// <summary>The share of a later pass that fires, against that of the first.</summary>
    public float passFiring = 1;
    public float passGap = 5;
    public float passDrop = 0.5f;
    public int passesFrom = 1;
    public int allPassesAt = 1;
    public int percentDrop = 8;

    /// <summary>Waves of these numbers bring a certain power-up with their last enemy.</summary>
    public int[] powerUpWaves = [2, 5, 8];

    /// <summary>Half the width of the field.</summary>
    private const float FieldEdge = 3.6f;

    /// <summary>No enemy of a later pass is placed lower than this, where the ship could not slip below it.</summary>
    private const float LowestPlace = 1.5f;

    /// <summary>The level at which the guns stop growing faster.</summary>
    public int lastLevel = 120;

    private int KindPace => Math.Max(1, levelsPerKind);

    private Formation[] Plain => field ??= [.. formations.Where(formation => !formation.sways)];

    private Formation[] Swaying => field ??= [.. formations.Where(formation => formation.sways)];

    /// <summary>The formation of a wave. A swaying wave, counted from 1 among those of its level, takes a grid.</summary>
    public Formation FormationOf(int level, int wave, int swayNumber)
    {
        if (swayNumber > 0 && Known(Swaying, level) is { Length: > 0 } grids)
            return Shuffled(grids, level * 31 + 7)[(swayNumber - 1) % grids.Length];

        var plain = Known(Plain, level);
        return Shuffled(plain, level * 17 + 3)[(wave - 1) % plain.Length];
    }

    /// <summary>The newest kind leads its first level; the others come from the last few met.</summary>
    public (WaveKind Main, WaveKind Escort) KindsOf(int level, int wave)
    {
        var known = KnownKinds(level);
        var newest = known - 1;
        // Once every kind has been met, no level brings one in, and none leads a level for being the last met.
        var isDebut = (level - 1) % KindPace == 0 && level > 1 && firstKinds + (level - 1) / KindPace <= kinds.Length;
        var recent = Math.Max(0, known - 8);
        var random = new Draw((uint)(level * 7919 + wave * 104729));

        var main = isDebut && wave % 3 != 1 ? newest : recent + random.Below(known - recent);
        var escort = random.Below(Math.Max(1, Math.Min(known, firstKinds + level / 6)));
        return (kinds[main], kinds[escort == main && known > 1 ? (escort + 1) % known : escort]);
    }

    /// <summary>How many times the formation of a wave comes in.</summary>
    public int PassesOf(int level, int wave, int swayNumber)
    {
        if (swayNumber > 0 || passes.Length == 0)
            return 1;
        var most = passes[Math.Clamp(wave - 1, 0, passes.Length - 1)];
        var ramp = Math.Clamp((level - passesFrom + 1f) / Math.Max(1, allPassesAt - passesFrom + 1), 0, 1);
        var size = Math.Max(1, FormationOf(level, wave, swayNumber).slots.Length);
        return Math.Clamp(1 + (int)MathF.Floor((most - 1) * ramp), 1, Math.Max(1, mostEnemies / size));
    }

    /// <summary>The records of an enemy wave: its formation's slots in order, pass after pass.</summary>
    public EnemyData[] Wave(int level, int wave, int swayNumber)
    {
        var formation = FormationOf(level, wave, swayNumber);
        var count = PassesOf(level, wave, swayNumber);
        var (main, escort) = KindsOf(level, wave);
        var press = pressure[Math.Clamp(wave - 1, 0, pressure.Length - 1)];
        var climb = Climb(level);
        var share = Math.Min(1, firingShare + 0.4f * press + firingClimb * climb * climb);
        var random = new Draw((uint)(level * 6151 + wave * 3571 + 11));
        var catalogue = GameResource.EnemyBasicResource.enemes;
        var size = formation.slots.Length;
        FormationSlot[] slots =
        [
            .. Enumerable.Range(0, count).SelectMany(pass => formation.slots.Select(slot => Pass(slot, pass))),
        ];
        var last = size * count - 1;
        var gunners = Gunners(level, wave, slots, main, escort, press);
        var opening = new Draw((uint)(level * 1801 + wave * 389 + 3));

        return
        [
            .. slots.Select(
                (slot, index) =>
                {
                    var kind = slot.escort ? escort : main;
                    var baseHP = catalogue[kind.enemy].baseHP;
                    var fires = kind.fire > 0 && random.Chance(index < size ? share : share * passFiring);
                    var gunner = gunners.Contains(index);
                    return new EnemyData
                    {
                        statData = new EnemyStatData
                        {
                            hp = EnemyBase.CampaignHp(baseHP, level, wave),
                            percentDrop = percentDrop,
                            point = kind.point,
                            typeEnemy = kind.enemy,
                            dropBonusEnemy =
                                index == last && powerUpWaves.Contains(wave) ? EnemyStatData.DropsPowerUp : 0,
                            isShield = slot.shield,
                            timeDelayShield = slot.shield ? 2.5f : 0,
                        },
                        attackData = new EnemyAttackData
                        {
                            isFire = fires || gunner,
                            isLoop = true,
                            timeLoop = Math.Max(0.9f, kind.fire * (1.25f - 0.45f * climb) / (0.5f + press)),
                            delayStartFire = gunner
                                ? slot.duration * opening.Between(openingShot[0], openingShot[^1])
                                : FirstShot(
                                    slot,
                                    random.Between(firstShot[0], firstShot[^1])
                                        - threatShot * press
                                        - climbShot * climb * climb,
                                    climb
                                ),
                            speedBullet = kind.bulletSpeed * (1 + bulletClimb * climb) * (gunner ? openingSpeed : 1),
                        },
                        moveData = Moves(slot, index, press),
                    };
                }
            ),
        ];
    }

    /// <summary>The rocks of a rock wave: more, faster and tougher as the campaign goes on.</summary>
    public RockData[] Rocks(int level, int wave)
    {
        var random = new Draw((uint)(level * 4649 + wave * 7));
        var count = 8 + level / 8;
        var rocks = GameResource.EnemyBasicResource.rocks;
        var kindsKnown = Math.Min(rocks.Length, 2 + level / 12);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    var type = 1 + random.Below(kindsKnown);
                    return new RockData
                    {
                        x = random.Between(-3.3f, 3.3f),
                        type = type,
                        hp = EnemyBase.CampaignHp(rocks[type - 1].baseHP, level, wave),
                        percentDrop = percentDrop * 2,
                        point = 5,
                        speed = random.Between(1.6f, 2.4f) * (1 + 0.4f * Climb(level)),
                        delayTime = index * (1.1f - 0.4f * Climb(level)) + random.Between(0, 0.4f),
                    };
                }),
        ];
    }

    private static EnemyMoveData Moves(FormationSlot slot, int index, float press)
    {
        var move = new EnemyMoveData
        {
            isCuver = slot.curve,
            delayTimeStart = slot.delay,
            durationMove = slot.duration,
            totalPaths = slot.path,
        };
        var stagger = index % 4;
        switch (slot.move)
        {
            case SlotMove.Jump:
                (move.jumpToChar, move.delayJump, move.durationHit) = (true, 3 + stagger * 0.9f, 1.4f);
                break;
            case SlotMove.HitToFly:
                (move.hitToFly, move.durationHit) = (true, 1.3f);
                break;
            case SlotMove.Chase:
                (move.moveToChar, move.durationMoveToChar) = (true, 6 - press);
                break;
            case SlotMove.Squid:
                move.isSquidMove = true;
                (move.timeDelayMoveSquid, move.durationSquidMove) = (2 + stagger * 0.6f, 1.1f);
                move.durationBetweentSquidMove = 3.2f - press;
                break;
            case SlotMove.Dive:
                (move.isMoveRound, move.isLoopMoveAroud) = (true, true);
                (move.delayStartMoveAround, move.delayNextMoveAround) = (2.5f + stagger * 1.2f, 5 - press);
                break;
            case SlotMove.Swap:
                (move.isSwapped, move.nextSwad) = (true, 3 + stagger);
                break;
            case SlotMove.Loop:
                move.loopPath = true;
                break;
            case SlotMove.Teleport:
                move.isNewAppear = 1;
                break;
            case SlotMove.GrowIn:
                move.isNewAppear = 2;
                break;
        }

        return move;
    }

    /// <summary>
    /// The enemies of a wave of the first levels whose guns fire as they set off: as many as the wave's pressure asks
    /// of those with guns that come in over the top, drawn from a stream of their own so that the rest of the wave is
    /// as it would be without them.
    /// </summary>
    private HashSet<int> Gunners(
        int level,
        int wave,
        FormationSlot[] slots,
        WaveKind main,
        WaveKind escort,
        float press
    )
    {
        if (level > openingLevels || openingGunners.Length == 0)
            return [];
        var able = slots
            .Index()
            .Where(each => (each.Item.escort ? escort : main).fire > 0 && Above(each.Item))
            .Select(each => each.Index)
            .ToArray();
        var share = openingGunners[Math.Clamp(level - 1, 0, openingGunners.Length - 1)];
        var count = (int)MathF.Round(share * press * able.Length, MidpointRounding.AwayFromZero);
        Shuffle(able, (uint)(level * 2203 + wave * 613 + 5));
        return [.. able.Take(count)];
    }

    /// <summary>Whether an enemy comes in over the top of the field, so that a shot it fires as it sets off falls
    /// within the field rather than beside it.</summary>
    private static bool Above(FormationSlot slot) => slot.path.Length > 0 && Math.Abs(slot.path[0].X) <= FieldEdge;

    /// <summary>An enemy's gun counts down from the moment it is placed, which is its slot's delay into the wave.</summary>
    private float FirstShot(FormationSlot slot, float afterArrival, float climb) =>
        Math.Max(
            slot.duration * (soonestShot[0] + (soonestShot[^1] - soonestShot[0]) * climb * climb),
            slot.duration + afterArrival
        );

    /// <summary>A later pass of a slot: the same way in, later, and every other pass ending a little lower so as not
    /// to cover an enemy of the pass before that is still there. A loop keeps its path, which must end where it
    /// begins.</summary>
    private FormationSlot Pass(FormationSlot slot, int pass)
    {
        if (pass == 0)
            return slot;
        var drop = slot.move == SlotMove.Loop ? 0 : passDrop * (pass % 2);
        if (slot.path.Length < 2 || slot.path[^1].Y - drop < LowestPlace)
            drop = 0;
        return new FormationSlot
        {
            path = [.. slot.path.Select((point, index) => index == 0 ? point : point - new Vector2(0, drop))],
            delay = slot.delay + pass * passGap,
            duration = slot.duration,
            curve = slot.curve,
            escort = slot.escort,
            shield = slot.shield,
            move = slot.move,
        };
    }

    /// <summary>How far through the campaign a level is, from 0 to 1.</summary>
    private float Climb(int level) => Math.Clamp((level - 1f) / Math.Max(1, lastLevel - 1), 0, 1);

    private int KnownKinds(int level) => Math.Clamp(firstKinds + (level - 1) / KindPace, 1, kinds.Length);

    /// <summary>The plain formations are met one a level after the first few; the swaying ones half as often.</summary>
    private Formation[] Known(Formation[] group, int level)
    {
        var first = group == Swaying ? 1 : firstFormations;
        var pace = group == Swaying ? (level + 1) / 3 : level - 1;
        return group[..Math.Clamp(first + pace, Math.Min(1, group.Length), group.Length)];
    }

    /// <summary>The newest comes first, so that a level shows what it brings early on.</summary>
    private static Formation[] Shuffled(Formation[] known, int seed)
    {
        var order = known[..^1].ToArray();
        Shuffle(order, (uint)seed);
        return [known[^1], .. order];
    }

    private static void Shuffle<T>(T[] order, uint seed)
    {
        var random = new Draw(seed);
        for (var index = order.Length - 1; index > 0; index--)
        {
            var other = random.Below(index + 1);
            (order[index], order[other]) = (order[other], order[index]);
        }
    }

    /// <summary>Content is expanded alike on every run, so it draws from a stream of its own rather than the game's.</summary>
    private struct Draw(uint seed)
    {
        private uint state = seed * 2654435761u + 1013904223u;

        public int Below(int count) => count <= 1 ? 0 : (int)(Next() % (uint)count);

        public float Between(float low, float high) => low + (high - low) * (Next() / (float)uint.MaxValue);

        public bool Chance(float share) => Between(0, 1) < share;

        private uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }
    }
}
