using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>The heading of every bullet of a pattern as it leaves, worked out by hand, for each kind of bullet.</summary>
public class LateBossDirectionTests
{
    [Theory]
    // A three-way spread is the default, around straight down.
    [InlineData(
        "Boss17AttackComponent4: { bullet: Fixtures/Bullet, speedBullet: 2, accelerationSpeedBullet: 1, numberShot: 1, deltaShot: 0.2, spreadAngle: 15, attackPoint: middle }",
        false,
        new float[] { 0, 15, -15 }
    )]
    // Rings of hanging shots start straight down.
    [InlineData(
        "Boss21AttackComponent6: { bullet: Bullets/Roster/HoverShard, inforBullet: { speed: 1, startSpeed: 1, startTime: 1, delayTime: 1 }, numberDirection: 4, deltaShot: 0.2, attackPoints: [middle] }",
        false,
        new float[] { 0, 90, 180, 270 }
    )]
    // A sweep of one-shot spreads runs from the left end and back, a step short of each end.
    [InlineData(
        "Boss20AttackComponent3: { bullet: Bullets/Roster/Hover, speed: 1, startSpeed: 1, startTime: 1, delayTime: 1, numberTurn: 2, numberShot: 2, deltaShot: 0.1, leftAngle: -30, rightAngle: 30, numberBullet: 0, attackPoint: middle }",
        true,
        new float[] { -30, 0, 30, 0 }
    )]
    // The orb ring turns by its turn times the volley.
    [InlineData(
        "Boss24AttackComponent2: { bullet: Bullets/Roster/Swirl, bulletInfor: { speed: 1, timeLife: 9 }, numberShot: 2, deltaShot: 0.2, numberDirection: 3, deltaAngleRotate: 20, attackPoint: middle }",
        true,
        new float[] { 0, 120, 240, 20, 140, 260 }
    )]
    // Weaving spreads fire the left side of each pair first.
    [InlineData(
        "Boss28AttackComponent3: { bullet: Bullets/Roster/Wave, speed: 2, amplitude: 0.4, cyclesPerSecond: 1, numberShot: 1, deltaShot: 0.2, numberBullet: 2, angleSpread: 10, attackPoints: [middle] }",
        true,
        new float[] { 0, -10, 10 }
    )]
    // Delayed-target rings spread evenly from nearly straight down.
    [InlineData(
        "Boss30AttackComponent5: { bullet: Bullets/Roster/Hunter, bulletInfor: { speed: 1 }, numberDirection: 3, numberShot: 1, deltaShot: 0.2, attackPoint: middle }",
        true,
        new float[] { 0, 120, 240 }
    )]
    public void Each_bullet_leaves_along_its_turn_from_down(string pattern, bool nearlyDown, float[] turns)
    {
        using var run = new Run(pattern);
        var headings = run.Headings();

        var down = nearlyDown ? Vector2.Normalize(EngineHelper.Down) : Vector2.Down;
        Assert.Equal(turns.Length, headings.Count);
        for (var index = 0; index < turns.Length; index++)
            PatternTest.AssertSame(down.Turned(turns[index]), headings[index]);
    }

    private sealed class Run(string pattern) : PatternTest(pattern)
    {
        /// <summary>Plays the attack through, noting each bullet's heading in the frame that it left.</summary>
        public List<Vector2> Headings()
        {
            var seen = new Dictionary<BulletBase, Vector2>();
            Begin();
            while (Pattern.IsAttacking)
            {
                Step();
                foreach (var bullet in GraphicManager.Instance.Object.GetAllInChildren<BulletBase>())
                    seen.TryAdd(bullet, bullet.Object.Up);
            }

            return [.. seen.Values];
        }
    }
}
