using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss03;

/// <summary>An aimed stream at one speed from every gun, which then turns back to rest.</summary>
public class Boss3AttackComponent2 : Boss2AttackComponent3
{
    protected override bool TestsActive => false;

    protected override bool RestoresAim => true;

    protected override float SpeedOf(int shot) => speedBullet;
}
