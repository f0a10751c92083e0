using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// One row of the phase table: a pattern as a boss's data would give it, the volleys it must fire (when, after the
/// start, and how many bullets leave in that frame), how long the whole attack lasts, and, where the turn of a phase
/// matters, the headings of its last volley in degrees, clockwise on screen from straight down.
/// </summary>
public sealed record PhaseRow(
    string Pattern,
    (float Time, int Bullets)[] Volleys,
    float Length,
    string[]? Down = null,
    float[]? LastHeadings = null,
    string Extra = ""
);

/// <summary>
/// Every phase of a pattern, counted: each volley's bullets and time, and the end of the attack, worked out by hand
/// from what the pattern is meant to do. Guns named in <see cref="PhaseRow.Down"/> are shot off before the start.
/// </summary>
public class PhaseCountTests : PatternTest
{
    private const float Frame = 0.05f;

    /// <summary>Bullets slow enough to stay on the field for the whole attack, so that none is put away and reused.</summary>
    private const string Slow = "bullet: Fixtures/Bullet, speedBullet: 0.5";

    public static readonly Dictionary<string, PhaseRow> Rows = new()
    {
        // A fan that widens 1, 3, 5, 7, then its full phase: numberBullet 4 is five bullets a volley.
        ["widening fan, both phases"] = new(
            $"Boss5AttackComponent6: {{ {Slow}, deltaShot: 0.25, spreadAngle1: 10, numberShot2: 2, numberBullet2: 4, spreadAngle2: 5, attackPoint: middle }}",
            [(0, 1), (0.25f, 3), (0.5f, 5), (0.75f, 7), (1, 5), (1.25f, 5)],
            1.5f,
            LastHeadings: [0, 5, -5, 10, -10]
        ),
        // Rows of two from each side gun every half second; weaving rows of two from the middle, whose end is the end.
        ["side rows beside a weaving middle"] = new(
            "Boss7AttackComponent4: { bullet1: Fixtures/Bullet, speedBullet1: 0.5, numberBullet1: 2, distanceBullet1: 0.4, numberShot1: 3, deltaShot1: 0.5, delayShot1: 0, bullet2: Bullets/Boss/Weave, speedBullet2: 0.5, numberShot2: 2, deltaShot2: 0.5, numberBullet2: 3, distanceBullet2: 0.4, delayShot2: 0.1, delayAttack: 0.2, attackPoint1: left, attackPoint2: right, attackPoint3: middle }",
            [(0.2f, 4), (0.3f, 2), (0.7f, 4), (0.8f, 2), (1.2f, 4)],
            1.3f
        ),
        // Two rockets a volley from the side guns, a pause, then one a volley from the middle gun.
        ["fireworks, first set then second"] = new(
            "Boss29AttackComponent3: { bullet: Bullets/Roster/Rocket, bulletInfor: { speed: 0.5, delayExplostion: 30, numberDirection: 4 }, numberShot: 2, deltaShot: 0.25, deltaNext: 0.5, delayAttack: 0.2, firstAttackAnim: Cast, firstAttackPoints: [left, right], secondAttackAnim: idle, secondAttackPoints: [middle] }",
            [(0.2f, 2), (0.45f, 2), (1.2f, 1), (1.45f, 1)],
            1.7f
        ),
        // Two orbit rings from one gun; whichever finishes second ends the attack.
        ["two orbit rings, the second later"] = new(
            "Boss22AttackComponent5: { bullet: Fixtures/Orbiter, infoBullet1: { speed: 0.5, timeLife: 9 }, infoBullet2: { speed: 0.5, timeLife: 9 }, delayShot1: 0, numberShot1: 2, deltaShot1: 0.25, numberDirection1: 3, delayShot2: 1, numberShot2: 2, deltaShot2: 0.25, numberDirection2: 4, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3), (1.2f, 4), (1.45f, 4)],
            1.7f
        ),
        ["two orbit rings, the first later"] = new(
            "Boss22AttackComponent5: { bullet: Fixtures/Orbiter, infoBullet1: { speed: 0.5, timeLife: 9 }, infoBullet2: { speed: 0.5, timeLife: 9 }, delayShot1: 1, numberShot1: 2, deltaShot1: 0.25, numberDirection1: 3, delayShot2: 0, numberShot2: 2, deltaShot2: 0.25, numberDirection2: 4, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 4), (0.45f, 4), (1.2f, 3), (1.45f, 3)],
            1.7f
        ),
        // Streams: which of them still fire from a gun that is down, and how a fraction of a volley counts.
        ["down stream, a gun down"] = new(
            $"Boss2AttackComponent1: {{ {Slow}, numberShot: 2.5, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2)],
            0.95f,
            Down: ["right"],
            LastHeadings: [0, 0]
        ),
        ["aimed stream without a check, a gun down"] = new(
            $"Boss4AttackComponent2: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        ["aimed stream without aiming, a gun down"] = new(
            $"Boss8AttackComponent2: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 1), (0.45f, 1)],
            0.7f,
            Down: ["right"]
        ),
        ["tracking stream, a gun down"] = new(
            $"Boss5AttackComponent2: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        ["random spray"] = new(
            "Boss6AttackComponent1: { bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 3, deltaShot: 0.25, maxAngle: 10, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f
        ),
        ["random spray set off at once"] = new(
            "Boss7AttackComponent3: { bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 3, deltaShot: 0.25, maxAngle: 0, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f,
            LastHeadings: [0]
        ),
        ["weaving stream"] = new(
            "Boss5AttackComponent5: { bullet: Bullets/Boss/Weave, speedBullet: 0.5, numberShot: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f
        ),
        ["homing stream, a gun down"] = new(
            "Boss6AttackComponent4: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        ["homing pair"] = new(
            "Boss9AttackComponent1: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 3, deltaShot: 0.25, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2)],
            0.95f
        ),
    };

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_phase_fires_its_volleys_at_their_times(string name)
    {
        var row = Rows[name];
        Build(row.Pattern, row.Extra);
        foreach (var gun in row.Down ?? [])
            Point(gun).Active = false;
        var (volleys, last, length) = Watch();

        Assert.Equal(row.Volleys.Select(volley => volley.Bullets), volleys.Select(volley => volley.Bullets));
        for (var volley = 0; volley < volleys.Count; volley++)
            Assert.InRange(volleys[volley].Time, row.Volleys[volley].Time - Frame, row.Volleys[volley].Time + Frame);
        Assert.InRange(length, row.Length - Frame, row.Length + Frame);
        if (row.LastHeadings is { } headings)
        {
            var directions = last.Cast<FrontBullet>().Select(bullet => bullet.Direction).ToList();
            Assert.Equal(headings.Length, directions.Count);
            for (var bullet = 0; bullet < headings.Length; bullet++)
                AssertDirection(Heading(headings[bullet]), directions[bullet]);
        }
    }

    /// <summary>Straight down turned clockwise on screen by the given degrees: +90 points left.</summary>
    private static Vector2 Heading(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new(-MathF.Sin(radians), -MathF.Cos(radians));
    }

    /// <summary>
    /// Starts the attack and steps until it ends. A volley is what appeared in one frame: bullets there now that were
    /// not there the frame before, so that one put away and handed out again still counts.
    /// </summary>
    private (List<(float Time, int Bullets)> Volleys, List<BulletBase> Last, float Length) Watch(float limit = 30)
    {
        var start = Time.Now;
        var before = new HashSet<BulletBase>(InFlight());
        var (volleys, last) = (new List<(float, int)>(), new List<BulletBase>());
        Begin();
        while (true)
        {
            var now = InFlight();
            var fresh = now.Where(bullet => !before.Contains(bullet)).ToList();
            if (fresh.Count > 0)
            {
                volleys.Add((Time.Now - start, fresh.Count));
                last = fresh;
            }

            before = [.. now];
            if (!Pattern.IsAttacking || Time.Now - start >= limit)
                break;
            Step();
        }

        Assert.False(Pattern.IsAttacking);
        return (volleys, last, Time.Now - start);
    }

    private static List<BulletBase> InFlight() => GraphicManager.Instance.Object.GetAllInChildren<BulletBase>();
}
