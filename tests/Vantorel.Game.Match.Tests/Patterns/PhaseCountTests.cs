using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// One row of the phase table: a pattern as a boss's data would give it, the volleys it must fire (when, after the
/// start, and how many bullets leave in that frame), how long the whole attack lasts, and, where the turn of a phase
/// matters, the headings of its last volley in degrees, clockwise on screen from straight down; and, where given,
/// the clip on the attack track at every volley and whether it loops. A boss is at the origin unless placed.
/// </summary>
public sealed record PhaseRow(
    string Pattern,
    (float Time, int Bullets)[] Volleys,
    float Length,
    string[]? Down = null,
    float[]? LastHeadings = null,
    string Extra = "",
    (string Name, bool Loops)? Clip = null,
    float[]? BossAt = null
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

    /// <summary>The engine's "nearly down", (0.01, -0.99), is this far the other way from straight down.</summary>
    private const float Nudge = -0.578725f;

    public static readonly Dictionary<string, PhaseRow> Rows = new()
    {
        // A fan that widens 1, 3, 5, 7, then its full phase: numberBullet 4 is five bullets a volley.
        ["widening fan, both phases"] = new(
            $"Boss5AttackComponent6: {{ attackAnim: Cast, {Slow}, deltaShot: 0.25, spreadAngle1: 10, numberShot2: 2, numberBullet2: 4, spreadAngle2: 5, attackPoint: middle }}",
            [(0, 1), (0.25f, 3), (0.5f, 5), (0.75f, 7), (1, 5), (1.25f, 5)],
            1.5f,
            LastHeadings: [0, 5, -5, 10, -10],
            Clip: ("Cast", false)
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
            $"Boss2AttackComponent1: {{ attackAnim: Cast, {Slow}, numberShot: 2.5, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2)],
            0.95f,
            Down: ["right"],
            LastHeadings: [0, 0],
            Clip: ("Cast", true)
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
        // Spreads: a spread of 3 is the centre and a pair; the turns of a spread by turns each end with their pause.
        ["aimed spread"] = new(
            $"Boss1AttackComponent1: {{ {Slow}, delayAttack: 0.2, delayPreAttack: 0.3, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, attackPoints: [left, right] }}",
            [(0.5f, 6), (0.75f, 6)],
            1
        ),
        ["spread by turns"] = new(
            $"Boss2AttackComponent2: {{ {Slow}, delayAttack: 0.2, numberShot: 2, deltaShot: 0.25, deltaTurnShot: 0.5, numberBullet: 3, spreadAngle: 10, attackAnims: [Cast, idle], attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3), (1.2f, 3), (1.45f, 3)],
            2.2f
        ),
        ["rising spread, a gun down"] = new(
            $"Boss6AttackComponent3: {{ {Slow}, speedIncease: 0.1, delayAttack: 0.2, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            Down: ["right"]
        ),
        ["rising spread of fire points, a gun down"] = new(
            $"Boss5AttackComponent4: {{ {Slow}, speedIncease: 0.1, delayAttack: 0.2, numberShot: 2, numberBullet: 4, spreadAngle: 10, deltaShot: 0.25, firePoints: [left, right] }}",
            [(0.2f, 5), (0.45f, 5)],
            0.7f,
            Down: ["right"]
        ),
        // The centre sweeps from 5 degrees one way to 5 the other; no gun is checked, so a fallen one fires too.
        ["sweeping spread, a gun down"] = new(
            $"Boss6AttackComponent5: {{ {Slow}, delayAttack: 0.2, numberShot: 3, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, attackPoints: [left, right] }}",
            [(0.2f, 6), (0.45f, 6), (0.7f, 6)],
            0.95f,
            Down: ["right"],
            LastHeadings: [5, 15, -5, 5, 15, -5]
        ),
        // Rings: a ring of 4 goes down, left, up and right.
        ["single ring and its wait"] = new(
            $"Boss1AttackComponent3: {{ attackAnim: Cast, {Slow}, numberDirection: 4, delayAnim: 0.5, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 4)],
            0.7f,
            LastHeadings: [0, 90, 180, 270],
            Clip: ("Cast", false)
        ),
        ["ring from every gun"] = new(
            $"Boss4AttackComponent5: {{ attackAnim: Cast, {Slow}, numberDirection: 3, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 6), (0.45f, 6)],
            0.7f,
            Clip: ("Cast", true)
        ),
        // The rings and the first spread leave together; then the spreads alone.
        ["ring burst, then spreads"] = new(
            $"Boss4AttackComponent4: {{ {Slow}, numberDirection: 2, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPointMid: middle, attackPoints: [left, right] }}",
            [(0.2f, 7), (0.45f, 3)],
            0.7f,
            LastHeadings: [0, 10, -10]
        ),
        ["ring burst, no spreads"] = new(
            $"Boss4AttackComponent4: {{ {Slow}, numberDirection: 2, numberShot: 0, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPointMid: middle, attackPoints: [left, right] }}",
            [(0.2f, 4)],
            0.2f
        ),
        // Outward twice and back once, a ring of three from each of two guns every volley.
        ["swinging ring, out and back"] = new(
            $"Boss6AttackComponent6: {{ {Slow}, numberDirection: 3, numberShot: 3, numberReturn: 1, deltaAngle: 10, deltaShot: 0.2, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 6), (0.4f, 6), (0.6f, 6)],
            0.8f
        ),
        ["swinging ring with its own opening, out and back"] = new(
            $"Boss5AttackComponent1: {{ {Slow}, numberDirection: 3, numberShot: 3, numberReturn: 1, deltaAngle: 10, deltaShot: 0.2, delayStartAttack: 0.3, delayEndAttack: 0.4, startAttackAnim: Cast, attackAnim: idle, attackPoints: [left, right] }}",
            [(0.3f, 6), (0.5f, 6), (0.7f, 6)],
            1.3f
        ),
        // Sweeps: every turn starts again at its start, after the turn's pause; a fallen gun misses its shots.
        ["sweep in two turns, a gun down"] = new(
            $"Boss5AttackComponent3: {{ {Slow}, numberShot: 3, startAngle: -30, endAngle: 30, numberTurn: 2, deltaShot: 0.25, deltaTurn: 0.5, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1), (1.45f, 1), (1.7f, 1), (1.95f, 1)],
            2.7f,
            Down: ["right"],
            LastHeadings: [-30]
        ),
        ["sweep in one turn"] = new(
            $"Boss6AttackComponent2: {{ {Slow}, numberShot: 3, startAngle: -30, endAngle: 30, deltaShot: 0.25, deltaTurn: 0.5, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2)],
            1.45f,
            LastHeadings: [-30, -30]
        ),
        // Paired lines: numberBullet 5 is a row of four a side; 1 is no bullet at all.
        ["paired lines"] = new(
            $"Boss7AttackComponent1: {{ attackAnim: Cast, {Slow}, numberBullet: 5, distanceBullet: 0.3, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }}",
            [(0.2f, 8), (0.45f, 8)],
            0.7f,
            Clip: ("Cast", false)
        ),
        ["paired lines of one, empty"] = new(
            $"Boss7AttackComponent1: {{ {Slow}, numberBullet: 1, distanceBullet: 0.3, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }}",
            [],
            0.7f
        ),
        ["homing paired lines"] = new(
            "Boss7AttackComponent2: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberBullet: 2, distanceBullet: 0.3, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }",
            [(0.2f, 4), (0.45f, 4)],
            0.7f
        ),
        // A ring from each gun in turn, one wait after each; every salvo winds up again.
        ["ring point by point, two salvos"] = new(
            $"Boss3AttackComponent3: {{ {Slow}, numberDirection: 2, numberShot: 2, deltaShot: 0.5, delayAttack: 0.2, attackAnim: Cast, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.7f, 2), (1.4f, 2), (1.9f, 2)],
            2.4f,
            Clip: ("Cast", false)
        ),
        ["aimed stream of boss 3, a gun down"] = new(
            $"Boss3AttackComponent2: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        // Orbit rings: each turn starts straight down again and ends with its pause.
        ["orbit ring in two turns"] = new(
            "Boss10AttackComponent1: { bullet: Fixtures/Orbiter, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, deltaRotateShot: 10, numberDirection: 3, numberTurn: 2, deltaTurn: 0.5, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3), (1.2f, 3), (1.45f, 3)],
            2.2f
        ),
        ["orbit ring between its own clips"] = new(
            "Boss12AttackComponent2: { bullet: Fixtures/Orbiter, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, numberDirection: 3, delayAttack: 0.2, startAttackAnim: Cast, delayStartAttack: 0.3, endAttackAnim: Cast, delayEndAttack: 0.4, attackPoint: middle }",
            [(0.5f, 3), (0.75f, 3)],
            1.4f
        ),
        // A sweep of four rays a direction is three; with symmetry each has its opposite too. 30 one way is -30.
        ["mirrored sweep in two turns, a gun down"] = new(
            $"Boss10AttackComponent3: {{ {Slow}, numberShot: 3, startAngle: -30, endAngle: 30, numberDirection: 4, deltaAngleDirection: 10, symmetry: true, numberTurn: 2, deltaTurn: 0.5, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 6), (0.45f, 6), (0.7f, 6), (1.45f, 6), (1.7f, 6), (1.95f, 6)],
            2.7f,
            Down: ["right"],
            LastHeadings: [-30, -40, -20, 150, 140, 160]
        ),
        ["rising spread of boss 10, a gun down"] = new(
            $"Boss10AttackComponent4: {{ {Slow}, speedIncease: 0.1, delayAttack: 0.2, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            Down: ["right"]
        ),
        // Out from the centre by 10, then by a shrinking step: the third volley is at 17.33.
        ["swinging fan, a gun down"] = new(
            $"Boss11AttackComponent5: {{ {Slow}, numberShot: 3, numberBullet: 3, spreadAngle: 10, moveAngle: 30, deltaMoveAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3), (0.7f, 3)],
            0.95f,
            Down: ["right"],
            LastHeadings: [17.333f, 27.333f, 7.333f]
        ),
        // Every gun sprays, standing or not, turn after turn.
        ["spray in two turns, a gun down"] = new(
            "Boss12AttackComponent1: { attackAnim: Cast, bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 2, deltaShot: 0.25, maxAngle: 10, numberTurn: 2, deltaTurn: 0.5, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2), (1.2f, 2), (1.45f, 2)],
            2.2f,
            Down: ["right"],
            Clip: ("Cast", true)
        ),
        ["aimed speed-up fan"] = new(
            $"Boss12AttackComponent3: {{ attackAnim: Cast, {Slow}, speedIncease: 0.1, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            LastHeadings: [0, 10, -10],
            Clip: ("Cast", false)
        ),
        // Both waits stand without their clips.
        ["fan between two waits, a gun down"] = new(
            $"Boss12AttackComponent4: {{ {Slow}, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, delayStartAttack: 0.3, delayEndAttack: 0.4, attackPoints: [left, right] }}",
            [(0.5f, 3), (0.75f, 3)],
            1.4f,
            Down: ["right"]
        ),
        ["aimed stream, a gun down"] = new(
            $"Boss2AttackComponent3: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 1), (0.45f, 1)],
            0.7f,
            Down: ["right"]
        ),
        ["aimed singles, a gun down"] = new(
            $"Boss12AttackComponent7: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        // The fan from the guns still standing, then the homing finish from every gun after its own delay.
        ["speed-up fan, then its homing finish, a gun down"] = new(
            $"Boss13AttackComponent1: {{ {Slow}, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right], homingBullet: Fixtures/Seeker, delayHoming: 0.3, homingSpeedBullet: 0.5, homingNumberShot: 2, homingDeltaShot: 0.25, homingAttackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3), (1, 2), (1.25f, 2)],
            1.5f,
            Down: ["right"]
        ),
        ["sine fan in two turns"] = new(
            "Boss13AttackComponent2: { bullet: Bullets/Boss/Weave, speedBullet: 0.5, numberShot: 2, numberBullet: 3, spreadAngle: 10, numberTurn: 2, deltaShot: 0.25, deltaTurn: 0.5, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3), (1.2f, 3), (1.45f, 3)],
            2.2f
        ),
        // Each gun of a volley rings after the wait of the one before.
        ["sine rings gun by gun"] = new(
            "Boss13AttackComponent5: { bullet: Bullets/Boss/Weave, speedBullet: 0.5, numberShot: 2, numberDirection: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2), (0.95f, 2)],
            1.2f
        ),
        // Every round winds up again before its rings.
        ["ring rounds"] = new(
            $"Boss14AttackComponent2: {{ attackAnim: Cast, {Slow}, numberShot: 2, numberDirection: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3), (0.9f, 3), (1.15f, 3)],
            1.4f,
            Clip: ("Cast", false)
        ),
        // Every gun rings, standing or not; half a cycle in, the swing is back at straight down.
        ["sine-swung rings, a gun down"] = new(
            $"Boss15AttackComponent3: {{ {Slow}, numberShot: 3, numberDirection: 2, angleAmpli: 30, cycle: 1, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 4), (0.45f, 4), (0.7f, 4)],
            0.95f,
            Down: ["right"],
            LastHeadings: [0, 180, 0, 180]
        ),
        // The side pairs start with the fan and run at their own pace; the fan's end is the end.
        ["sine-swung fan beside its side streams"] = new(
            $"Boss15AttackComponent4: {{ {Slow}, numberShot: 2, numberBullet: 3, spreadAngle: 10, angleAmpli: 30, cycle: 1, deltaShot: 0.25, bullet1: Fixtures/Bullet, speedBullet1: 0.5, numberShot1: 3, deltaShot1: 0.2, spreadAngle1: 10, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right, attackPoints: [middle] }}",
            [(0.2f, 5), (0.4f, 2), (0.45f, 3), (0.6f, 2)],
            0.7f
        ),
        ["homing singles"] = new(
            "Boss16AttackComponent4: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f
        ),
        ["down fan of three by default"] = new(
            $"Boss17AttackComponent4: {{ {Slow}, numberShot: 2, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            LastHeadings: [0, 10, -10]
        ),
        ["tracked singles, a gun down"] = new(
            $"Boss18AttackComponent1: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 1), (0.45f, 1)],
            0.7f,
            Down: ["right"]
        ),
        // Two rings a volley, turning apart.
        ["counter-rotating orbit rings"] = new(
            "Boss18AttackComponent2: { bullet: Fixtures/Orbiter, bulletInfor: { speed: 0.5, timeLife: 9 }, numberShot: 2, deltaShot: 0.25, numberDirection: 2, deltaAngleRotate: 15, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 4), (0.45f, 4)],
            0.7f
        ),
        // One volley per launch record; a half ring of four and, by default, its mirror.
        ["half-ring orbit volleys"] = new(
            "Boss18AttackComponent4: { bullet: Fixtures/Orbiter, bulletInfors: [{ speed: 0.5, timeLife: 9 }, { speed: 0.6, timeLife: 9 }], numberDirection: 4, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 8), (0.45f, 8)],
            0.7f
        ),
        ["half-ring orbit volleys without the mirror"] = new(
            "Boss18AttackComponent4: { bullet: Fixtures/Orbiter, bulletInfors: [{ speed: 0.5, timeLife: 9 }, { speed: 0.6, timeLife: 9 }], numberDirection: 4, symmetry: false, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 4), (0.45f, 4)],
            0.7f
        ),
        // Hands 0, 1, 0, each with two bursts a tenth apart, then the pause.
        ["alternating hand bursts"] = new(
            $"Boss18AttackComponent6: {{ {Slow}, numberShot: 3, numberMiniShot: 2, deltaMiniShot: 0.1, deltaShot: 0.3, numberBullet: 3, spreadAngle: 10, attackAnims: [Cast, idle], delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.3f, 3), (0.7f, 3), (0.8f, 3), (1.2f, 3), (1.3f, 3)],
            1.7f
        ),
        // Mini-bosses: each is counted firing, and again silent, when it keeps its time and fires nothing.
        ["mini-boss burst"] = new(
            $"MiniBoss1Component2: {{ attackAnim: Cast, {Slow}, numberShot: 2, spreadAngle: 20, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            Clip: ("Cast", true)
        ),
        ["mini-boss straight-down burst"] = new(
            $"MiniBoss6Component: {{ {Slow}, numberShot: 2, spreadAngle: 20, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            LastHeadings: [0, 20, -20]
        ),
        ["mini-boss aimed burst"] = new(
            $"MiniBoss5Component3: {{ {Slow}, numberShot: 2, spreadAngle: 20, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f,
            LastHeadings: [0, 20, -20]
        ),
        ["mini-boss homing"] = new(
            "MiniBoss3Component: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }",
            [(0.2f, 1), (0.45f, 1)],
            0.7f
        ),
        ["mini-boss stones"] = new(
            "MiniBoss4Component: { bullet: Bullets/Boss/Stone, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }",
            [(0.2f, 4), (0.45f, 4)],
            0.7f
        ),
        ["mini-boss ring per gun"] = new(
            $"MiniBoss5Component2: {{ {Slow}, numberShot: 2, numberDirection: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        ["mini-boss orbit sweep"] = new(
            "MiniBoss7Component1: { bullet: Fixtures/Orbiter, speedBullet: 0.5, numberShot: 3, startAngle: 0, endAngle: 20, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f
        ),
        ["mini-boss orbit fan"] = new(
            "MiniBoss7Component2: { bullet: Fixtures/Orbiter, speedBullet: 0.5, numberShot: 2, numberBullet: 3, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        ["mini-boss aimed singles"] = new(
            $"MiniBoss7Component3: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [middle] }}",
            [(0.2f, 1), (0.45f, 1)],
            0.7f
        ),
        ["mini-boss down fan"] = new(
            $"MiniBoss7Component4: {{ {Slow}, numberShot: 2, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        ["mini-boss spray from every gun"] = new(
            "MiniBoss8Component1: { bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 2, maxAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2)],
            0.7f
        ),
        ["mini-boss swung stop rings"] = new(
            "MiniBoss10Component1: { bullet: Bullets/Roster/Hover, bulletInfor: { startTime: 5, startSpeed: 0.5, speed: 0.5 }, numberShot: 2, numberDirection: 3, angleAmpli: 30, cycle: 1, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 6), (0.45f, 6)],
            0.7f
        ),
        // A boss's fan does not answer to the silent flag.
        ["boss down fan, marked silent"] = new(
            $"Boss17AttackComponent4: {{ {Slow}, slient: true, numberShot: 2, spreadAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        // Bosses 20 to 29: straight volleys; the sine one has no wind-up and fires as the attack starts.
        ["straight stop volley"] = new(
            "Boss21AttackComponent2: { bullet: Bullets/Roster/Hover, bulletInfor: { startTime: 5, startSpeed: 0.5, speed: 0.5 }, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2)],
            0.7f
        ),
        ["straight rocket volley"] = new(
            "Boss21AttackComponent1: { bullet: Bullets/Roster/Rocket, bulletInfor: { speed: 0.5, delayExplostion: 30, numberDirection: 4 }, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2)],
            0.7f
        ),
        ["straight sine volley without a wind-up"] = new(
            "Boss25AttackComponent4: { bullet: Bullets/Boss/Weave, speed: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.5, attackPoints: [left, right] }",
            [(0, 2), (0.25f, 2)],
            0.5f
        ),
        ["stop-bullet ring volley, once by default"] = new(
            "Boss21AttackComponent6: { bullet: Bullets/Roster/Hover, inforBullet: { startTime: 5, startSpeed: 0.5, speed: 0.5 }, numberDirection: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 6)],
            0.45f
        ),
        // A ring of four with a gap of one, from each gun in turn; every round winds up again.
        ["gapped ring rounds"] = new(
            $"Boss23AttackComponent2: {{ {Slow}, numberShot: 2, numberDirection: 4, disableNumber: 1, minAngle: 0, maxAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackAnim: Cast, attackPoints: [left, right] }}",
            [(0.2f, 3), (0.45f, 3), (0.9f, 3), (1.15f, 3)],
            1.4f,
            Clip: ("Cast", false)
        ),
        ["gapped ring rounds, all gap"] = new(
            $"Boss23AttackComponent2: {{ {Slow}, numberShot: 2, numberDirection: 4, disableNumber: 4, minAngle: 0, maxAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackAnim: Cast, attackPoints: [left, right] }}",
            [],
            1.4f
        ),
        ["turning orbit ring"] = new(
            "Boss24AttackComponent2: { bullet: Fixtures/Orbiter, bulletInfor: { speed: 0.5, timeLife: 9 }, numberShot: 2, numberDirection: 3, deltaAngleRotate: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        // The straight rings run on after the orbit ring has ended the attack.
        ["straight rings beside an orbit ring"] = new(
            $"Boss26AttackComponent1: {{ {Slow}, numberDirection: 2, numberShot: 4, deltaShot: 0.3, attackPoints: [left, right], bulletRotate: Fixtures/Orbiter, bulletRotateInfor: {{ speed: 0.5, timeLife: 9 }}, numberShotRotate: 2, deltaShotRotate: 0.25, deltaAngleRotate: 10, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 6), (0.45f, 2), (0.5f, 4)],
            0.7f
        ),
        // Two runs of a ring of 2.5, that is three; the second run's end is the end.
        ["two runs of an orbit ring"] = new(
            "Boss29AttackComponent5: { bulletRotate: Fixtures/Orbiter, bulletRotateInfor: { speed: 0.5, timeLife: 9 }, numberShotRotate: 2, deltaShotRotate: 0.25, deltaAngleRotate: 10, numberDirection: 2.5, delayTurnNext: 0.3, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3), (0.5f, 3), (0.75f, 3)],
            1
        ),
        ["twin turning rings"] = new(
            $"Boss21AttackComponent3: {{ {Slow}, numberShot: 2, numberDirection: 3, startAngleLeft: 0, deltaAngleLeft: 10, startAngleRight: 0, deltaAngleRight: -10, deltaShot: 0.25, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }}",
            [(0.2f, 6), (0.45f, 6)],
            0.7f
        ),
        // Spreads of bosses 20 to 29.
        ["sweeping stop spread in two turns"] = new(
            "Boss20AttackComponent3: { bullet: Bullets/Roster/Hover, startTime: 5, startSpeed: 0.5, speed: 0.5, numberTurn: 2, deltaTurn: 0.5, numberShot: 2, deltaShot: 0.25, leftAngle: -30, rightAngle: 30, numberBullet: 3, spreadAngle: 10, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3), (1.2f, 3), (1.45f, 3)],
            2.2f
        ),
        ["aimed spread after tracking"] = new(
            $"Boss25AttackComponent8: {{ {Slow}, numberShot: 2, numberBullet: 3, speardAngle: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 6), (0.45f, 6)],
            0.7f
        ),
        // One from the middle, and from each side its shot and two pairs.
        ["side spreads"] = new(
            "Boss27AttackComponent6: { bullet: Fixtures/Bullet, speed: 0.5, numberShot: 2, numberBullet: 4, angleSide: 20, angleSpread: 10, deltaShot: 0.25, delayAttack: 0.2, midAttackPoint: middle, leftAttackPoint: left, rightAttackPoint: right }",
            [(0.2f, 11), (0.45f, 11)],
            0.7f,
            LastHeadings:
            [
                Nudge,
                Nudge - 20,
                Nudge + 20,
                Nudge - 10,
                Nudge - 30,
                Nudge + 30,
                Nudge + 10,
                Nudge - 10,
                Nudge - 30,
                Nudge + 30,
                Nudge + 10,
            ]
        ),
        ["sine spread"] = new(
            "Boss28AttackComponent3: { bullet: Bullets/Roster/Wave, speed: 0.5, amplitude: 0.4, cyclesPerSecond: 1, numberShot: 2, numberBullet: 3, angleSpread: 10, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 6), (0.45f, 6)],
            0.7f
        ),
        // The first volley at once, then one more for each extra, a wait before each.
        ["random spreads"] = new(
            "Boss28AttackComponent6: { bullet: Fixtures/Bullet, speed: 0.5, numberBullet: 3, angleSpread: 10, minLeftAngle: -10, maxRightAngle: 10, numberShotExt: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 6), (0.45f, 6), (0.7f, 6)],
            0.95f
        ),
        ["random spreads, no extra"] = new(
            "Boss28AttackComponent6: { bullet: Fixtures/Bullet, speed: 0.5, numberBullet: 3, angleSpread: 10, minLeftAngle: -10, maxRightAngle: 10, numberShotExt: 0, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 6)],
            0.2f,
            LastHeadings: [Nudge, Nudge - 10, Nudge + 10, Nudge, Nudge - 10, Nudge + 10]
        ),
        // Sprays and streams of bosses 20 to 29; the later of two side-by-side routines ends the attack.
        ["spray beside a stream"] = new(
            "Boss23AttackComponent5: { bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 3, deltaShot: 0.25, maxAngle: 10, delayAttackRandom: 0, bulletTarget: Fixtures/Bullet, speedBulletTarget: 0.5, numberShotTarget: 2, deltaShotTarget: 0.25, delayAttackTarget: 0.1, delayAttack: 0.2, attackPoints: [left, right], attackPointTarget: middle }",
            [(0.2f, 2), (0.3f, 1), (0.45f, 2), (0.55f, 1), (0.7f, 2)],
            0.95f
        ),
        ["stop-bullet spray"] = new(
            "Boss24AttackComponent3: { bullet: Bullets/Roster/Hover, delayTimeRange: { min: 0, max: 0 }, startTimeRange: { min: 5, max: 5 }, startspeedRange: { min: 0.5, max: 1 }, speedRange: { min: 0.5, max: 1 }, numberShot: 2, deltaShot: 0.25, maxAngle: 10, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2)],
            0.7f
        ),
        ["spray gun by gun"] = new(
            "Boss26AttackComponent3: { bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 2, deltaShot: 0.25, maxAngle: 10, deltaTurn: 0.5, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 1), (0.45f, 1), (1.2f, 1), (1.45f, 1)],
            2.2f
        ),
        ["twin aimed streams"] = new(
            $"Boss21AttackComponent5: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttackLeft: 0, delayAttackRight: 0.1, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right }}",
            [(0.2f, 1), (0.3f, 1), (0.45f, 1), (0.55f, 1)],
            0.8f
        ),
        ["homing turns"] = new(
            "Boss24AttackComponent5: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberTurn: 2, deltaTurn: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 1), (0.45f, 1), (1.2f, 1), (1.45f, 1)],
            2.2f
        ),
        // The sine stream starts with the pair and keeps its own pace.
        ["homing pair beside a sine stream"] = new(
            "Boss28AttackComponent4: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, bulletSin: Bullets/Boss/Weave, speedSin: 0.5, numberShotSin: 3, deltaShotSin: 0.2, delayAttack: 0.2, attackPointLeft: left, attackPointRight: right, attackPointSins: [middle] }",
            [(0.2f, 3), (0.4f, 1), (0.45f, 2), (0.6f, 1)],
            0.7f
        ),
        // Boss 30: the bounce volleys with their middle fan on (numberBulletMid 4 is five), the walls' wait the end.
        ["bounce volleys beside the middle fan"] = new(
            "Boss30AttackComponent7: { bullet: Fixtures/Bouncer, speed: 0.5, numberShot: 2, deltaShot: 0.25, waitingTime: 0.5, leftAttackPoint: left, rightAttackPoint: right, bulletMid: Fixtures/Bullet, speedMid: 0.5, numberShotMid: 3, deltaShotMid: 0.2, numberBulletMid: 4, angleSpread: 10, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 7), (0.4f, 5), (0.45f, 2), (0.6f, 5)],
            1.2f,
            LastHeadings: [Nudge, Nudge - 10, Nudge + 10, Nudge - 20, Nudge + 20]
        ),
        // The spray runs beside the laser, whose end (its glide, half a second and its sweep) is the end.
        ["laser sweep beside a spray"] = new(
            "Boss30AttackComponent2: { laser: beam, delayLaser: 0.2, angleRotate: 90, rotateDuration: 0.5, bullet: Fixtures/Bullet, minSpeedBullet: 0.5, maxSpeedBullet: 1, numberShot: 3, deltaShot: 0.25, maxAngle: 10, delayAttack: 0.2, attackPoints: [left, right] }",
            [(0.2f, 2), (0.45f, 2), (0.7f, 2)],
            1.2f,
            Extra: "  beam: { active: false }"
        ),
        // Bombs and weaves leave at once; the weaves' end is the end, with a bomb still to come.
        ["bombs beside weaving volleys"] = new(
            "Boss30AttackComponent1: { bullet: Bullets/Roster/Bomb, topRightArea: [0, 0], botLeftArea: [0, 0], durationMove: 5, delayExplosion: 5, numberShot: 3, deltaShot: 0.3, attackPoint: middle, bulletSin: Bullets/Roster/Wave, speedSin: 0.5, numberShotSin: 2, deltaShotSin: 0.25, attackPoints: [left, right] }",
            [(0, 3), (0.25f, 2), (0.3f, 1)],
            0.5f
        ),
        ["carrier fan"] = new(
            "Boss30AttackComponent4: { bullet: Bullets/Roster/Carrier, bulletInfor: { speed: 0.5, startTime: 5 }, numberBullet: 4, angleSpread: 20, waitTime: 0.5, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 5)],
            0.7f
        ),
        ["rings of late-turning bullets"] = new(
            "Boss30AttackComponent5: { bullet: Bullets/Roster/Hunter, bulletInfor: { speed: 0.5 }, numberDirection: 3, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }",
            [(0.2f, 3), (0.45f, 3)],
            0.7f
        ),
        // Boss 9: two pairs a tenth apart, the wings after their delay, and the turn's wait; twice.
        ["wing shots in two turns"] = new(
            $"Boss9AttackComponent3: {{ {Slow}, numberShot: 2, deltaShot: 0.3, deltaBullet: 0.1, deltaAngle: 10, delayShotWing: 0.2, wingAngle: 40, delayAttack: 0.2, attackPointLefts: [left, left], attackPointRights: [right, right], attackPointWingLeft: left, attackPointWingRight: right, attackPoint: middle }}",
            [(0.2f, 2), (0.3f, 2), (0.6f, 2), (0.9f, 2), (1, 2), (1.3f, 2)],
            1.6f
        ),
        ["standing stream"] = new(
            $"Boss9AttackComponent4: {{ {Slow}, numberShot: 3, deltaShot: 0.25, delayAttack: 0.2, attackPoint: middle }}",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f
        ),
        // Each volley looks for its wait first; the last volley's own wait, then the closing one.
        ["charged volleys"] = new(
            $"Boss9AttackComponent5: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, delayStartAttack: 0.3, delayFireAttack: 0.4, delayEndAttack: 0.5, startAttackAnim: Cast, attackAnim: idle, endAttackAnim: Cast, attackPoints: [left, right], targetOverride: mark, target: mark }}",
            [(0.75f, 2), (1.4f, 2)],
            2.3f,
            Extra: "  mark: { position: [0, -3] }"
        ),
        ["tracking stream without a check, a gun down"] = new(
            $"Boss4AttackComponent3: {{ {Slow}, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackPoints: [left, right] }}",
            [(0.2f, 2), (0.45f, 2)],
            0.7f,
            Down: ["right"]
        ),
        // Aimed from the owner's centre, not from the origin: from (2, 0) the player at (0, -5) is 21.8 degrees off.
        ["mini-boss aimed burst from off the middle"] = new(
            $"MiniBoss5Component3: {{ {Slow}, numberShot: 1, spreadAngle: 20, deltaShot: 0.25, attackPoints: [middle] }}",
            [(0, 3)],
            0.25f,
            LastHeadings: [21.801f, 41.801f, 1.801f],
            BossAt: [2, 0]
        ),
        ["mini-boss aimed singles from off the middle"] = new(
            $"MiniBoss7Component3: {{ {Slow}, numberShot: 1, deltaShot: 0.25, attackPoints: [middle] }}",
            [(0, 1)],
            0.25f,
            LastHeadings: [21.801f],
            BossAt: [2, 0]
        ),
        // An unnamed clip leaves the attack track as it was.
        ["mini-boss homing without a clip"] = new(
            "MiniBoss3Component: { bullet: Fixtures/Seeker, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2, attackAnim: '', attackPoints: [middle] }",
            [(0.2f, 1), (0.45f, 1)],
            0.7f,
            Clip: ("idle", true)
        ),
        // The enemy gun waits its own delay and loops its clip through the burst.
        ["enemy gun burst"] = new(
            $"MachineGunComponent: {{ {Slow}, numberShot: 3, deltaShot: 0.25, delayShot: 0.2, attackAnim: Cast, attackPoint: middle }}",
            [(0.2f, 1), (0.45f, 1), (0.7f, 1)],
            0.95f,
            Clip: ("Cast", true)
        ),
    };

    /// <summary>Classes that only take another's routine unchanged, each run through the row of the one it takes.</summary>
    private static readonly (string Row, string[] Classes)[] Reused =
    [
        ("aimed spread", ["Boss1AttackComponent2"]),
        ("spread by turns", ["Boss4AttackComponent1"]),
        ("rising spread of fire points, a gun down", ["Boss8AttackComponent1", "Boss25AttackComponent3"]),
        ("ring from every gun", ["Boss24AttackComponent1"]),
        ("sweep in one turn", ["Boss8AttackComponent3"]),
        (
            "ring point by point, two salvos",
            ["Boss7AttackComponent5", "Boss13AttackComponent3", "Boss25AttackComponent6"]
        ),
        ("random spray", ["Boss10AttackComponent2", "Boss11AttackComponent1"]),
        ("orbit ring in two turns", ["Boss11AttackComponent2", "Boss13AttackComponent4", "Boss27AttackComponent5"]),
        ("orbit ring between its own clips", ["Boss21AttackComponent4"]),
        (
            "mirrored sweep in two turns, a gun down",
            [
                "Boss10AttackComponent5",
                "Boss10AttackComponent6",
                "Boss11AttackComponent4",
                "Boss14AttackComponent1",
                "Boss19AttackComponent1",
            ]
        ),
        (
            "rising spread of boss 10, a gun down",
            ["Boss11AttackComponent3", "Boss11AttackComponent6", "Boss14AttackComponent4"]
        ),
        ("swinging fan, a gun down", ["Boss12AttackComponent6"]),
        (
            "spray in two turns, a gun down",
            [
                "Boss14AttackComponent3",
                "Boss15AttackComponent1",
                "Boss15AttackComponent2",
                "Boss16AttackComponent1",
                "Boss16AttackComponent3",
                "Boss17AttackComponent1",
                "Boss18AttackComponent5",
                "Boss19AttackComponent4",
            ]
        ),
        ("fan between two waits, a gun down", ["Boss19AttackComponent6", "Boss23AttackComponent3"]),
        ("aimed stream, a gun down", ["Boss12AttackComponent5", "Boss16AttackComponent6"]),
        ("aimed singles, a gun down", ["Boss17AttackComponent3"]),
        ("speed-up fan, then its homing finish, a gun down", ["Boss29AttackComponent7"]),
        ("sine fan in two turns", ["Boss17AttackComponent2", "Boss26AttackComponent4"]),
        ("sine-swung rings, a gun down", ["Boss18AttackComponent3", "Boss19AttackComponent5"]),
        ("counter-rotating orbit rings", ["Boss23AttackComponent4"]),
        (
            "half-ring orbit volleys",
            [
                "Boss19AttackComponent2",
                "Boss20AttackComponent1",
                "Boss28AttackComponent2",
                "Boss29AttackComponent1",
                "Boss29AttackComponent4",
            ]
        ),
        ("alternating hand bursts", ["Boss19AttackComponent3"]),
        ("mini-boss homing", ["MiniBoss9Component1"]),
        ("half-ring orbit volleys", ["Boss20AttackComponent5", "Boss25AttackComponent5"]),
        (
            "spray in two turns, a gun down",
            [
                "Boss20AttackComponent6",
                "Boss22AttackComponent3",
                "Boss23AttackComponent1",
                "Boss24AttackComponent4",
                "Boss25AttackComponent1",
                "Boss26AttackComponent2",
                "Boss26AttackComponent5",
                "Boss27AttackComponent4",
            ]
        ),
        ("aimed singles, a gun down", ["Boss22AttackComponent1", "Boss22AttackComponent6"]),
        ("orbit ring in two turns", ["Boss22AttackComponent4", "Boss25AttackComponent7"]),
        ("counter-rotating orbit rings", ["Boss27AttackComponent1", "Boss29AttackComponent8"]),
        (
            "sine-swung rings, a gun down",
            ["Boss27AttackComponent3", "Boss28AttackComponent1", "Boss30AttackComponent8"]
        ),
        ("homing pair", ["Boss29AttackComponent2"]),
        ("orbit ring between its own clips", ["Boss30AttackComponent6"]),
        ("twin turning rings", ["Boss25AttackComponent2"]),
        ("sweeping stop spread in two turns", ["Boss20AttackComponent4", "Boss30AttackComponent3"]),
    ];

    static PhaseCountTests()
    {
        foreach (var (row, classes) in Reused)
        {
            var taken = Rows[row];
            var fields = taken.Pattern[taken.Pattern.IndexOf(':')..];
            foreach (var name in classes)
                Rows[$"{row}, as {name}"] = taken with { Pattern = name + fields };
        }

        foreach (
            var (row, taken) in Rows.Where(row => row.Key.StartsWith("mini-boss", StringComparison.Ordinal)).ToList()
        )
            Rows[$"{row}, silent"] = taken with
            {
                Pattern = taken.Pattern.Insert(
                    taken.Pattern.IndexOf('{', StringComparison.Ordinal) + 1,
                    " slient: true,"
                ),
                Volleys = [],
                LastHeadings = null,
            };
    }

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_phase_fires_its_volleys_at_their_times(string name)
    {
        var row = Rows[name];
        Build(row.Pattern, row.Extra);
        foreach (var gun in row.Down ?? [])
            Point(gun).Active = false;
        if (row.BossAt is [var x, var y])
            Boss.Object.Position = new(x, y);
        Point("render").Get<Rig>()!.SetAnimation(1, "idle", loop: true); // what a pattern without a clip leaves
        var (volleys, last, length) = Watch();

        Assert.Equal(row.Volleys.Select(volley => volley.Bullets), volleys.Select(volley => volley.Bullets));
        for (var volley = 0; volley < volleys.Count; volley++)
        {
            Assert.InRange(volleys[volley].Time, row.Volleys[volley].Time - Frame, row.Volleys[volley].Time + Frame);
            if (row.Clip is { } clip)
                Assert.Equal(clip, (volleys[volley].Clip?.Name, volleys[volley].Clip?.Loop));
        }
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
    private (List<(float Time, int Bullets, Playback? Clip)> Volleys, List<BulletBase> Last, float Length) Watch(
        float limit = 30
    )
    {
        var start = Time.Now;
        var rig = Point("render").Get<Rig>()!;
        var before = new HashSet<BulletBase>(InFlight());
        var (volleys, last) = (new List<(float, int, Playback?)>(), new List<BulletBase>());
        Begin();
        while (true)
        {
            var now = InFlight();
            var fresh = now.Where(bullet => !before.Contains(bullet)).ToList();
            if (fresh.Count > 0)
            {
                volleys.Add((Time.Now - start, fresh.Count, rig.Current(1)));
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
