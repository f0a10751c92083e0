namespace Vantorel.Tests.Patterns;

/// <summary>
/// The patterns that put their gun back at rest when the attack ends: it is at rest at the end and stays there while
/// the player moves on, for the gun has stopped following.
/// </summary>
public class AimAtRestTests : PatternTest
{
    private const string Gun =
        "  gun: { position: [0, -1], AttackPoint: { firePoint: ., targetOverride: marker, orginPoint: rest } }\n"
        + "  marker: {}\n"
        + "  rest: { position: [0, -2] }";

    private const string Common =
        "bullet: Fixtures/Bullet, speedBullet: 0.5, numberShot: 2, deltaShot: 0.25, delayAttack: 0.2";

    public static TheoryData<string> Patterns =>
        [
            $"Boss1AttackComponent1: {{ {Common}, numberBullet: 1, delayPreAttack: 0.2, attackPoints: [gun] }}",
            $"Boss3AttackComponent2: {{ {Common}, attackPoints: [gun] }}",
            $"Boss4AttackComponent2: {{ {Common}, attackPoints: [gun] }}",
            $"Boss4AttackComponent3: {{ {Common}, attackPoints: [gun] }}",
            $"Boss9AttackComponent3: {{ {Common}, deltaBullet: 0.1, delayShotWing: 0.1, attackPointLefts: [gun], attackPointRights: [gun], attackPointWingLeft: gun, attackPointWingRight: gun, attackPoint: gun }}",
            $"Boss9AttackComponent4: {{ {Common}, attackPoint: gun }}",
            $"Boss18AttackComponent6: {{ {Common}, numberBullet: 1, attackAnims: [Cast], attackPoints: [gun] }}",
            $"Boss25AttackComponent8: {{ {Common}, numberBullet: 1, attackPoints: [gun] }}",
        ];

    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_gun_ends_at_rest_and_stops_following(string pattern)
    {
        Build(pattern, Gun);
        Begin();
        Player.Position = new(3, -4);
        RunToEnd();
        AssertSame(new(0, -2), Point("marker").Position);

        Player.Position = new(-3, -4);
        Step(5);
        AssertSame(new(0, -2), Point("marker").Position);
    }
}
