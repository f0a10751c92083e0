using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss04;

/// <summary>An aimed stream from every gun, without flashes, taken before the clip starts; the guns then turn back.</summary>
public class Boss4AttackComponent2 : Boss2AttackComponent3
{
    public Boss4AttackComponent2() => attackAnim = "Attack3";

    protected override bool TestsActive => false;

    protected override bool ShowsMuzzle => false;

    protected override bool AimsBeforeClip => true;

    protected override bool RestoresAim => true;
}
