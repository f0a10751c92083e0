using System.Globalization;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Players;
using Vantorel.Match;

namespace Vantorel.Tests.Characters;

public class MiniBossMoveTests : GameTest
{
    private readonly MiniBossBase miniBoss;
    private readonly BossMove mover;
    private readonly PartBossBase hull;

    public MiniBossMoveTests()
        : this("BossMove", 0.5f) { }

    private MiniBossMoveTests(string moverKind, float rest)
    {
        Content["Fixtures/MiniBoss.yaml"] = """
            MiniBossBase: { type: MiniBoss, parts: [hull] }
            ${mover}: { pathAppear: [[0, 6], [0, 4]], appearDuration: 1, delayAppear: 0, positonMoves: [[-1, 4], [1, 4]], moveAroundDuratiion: 1.5, moveAroundDelay: ${rest}, followShipAfter: 3 }
            children:
              hull:
                PartBossBase: { type: MiniBoss, hpMax: 100, bossMove: .., hitBoxes: [box] }
                children: { box: { HitBoxEnemy: {} } }
            """.Replace("${mover}", moverKind, StringComparison.Ordinal).Replace(
            "${rest}",
            rest.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        );
        Content["Fixtures/Match.yaml"] =
            "{ Game: { gameLoader: loader }, children: { loader: { GameLoader: { content: . } } } }";
        Restart();
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        var loader = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().gameLoader;
        var ship = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        // Only where the ship is matters here, not how it is steered there.
        foreach (var part in ship.Object.GetAll<Component>())
            part.Enabled = false;
        ship.Object.Position = new(-3, -5);
        loader.Player = ship;
        miniBoss = Assets.Load<SceneObject>("Fixtures/MiniBoss").Copy().Require<MiniBossBase>();
        mover = (BossMove)miniBoss.Mover!;
        hull = miniBoss.parts[0];
    }

    /// <summary>
    /// A mini-boss that the ship, down in a corner, leaves unhit roams its own waypoints for the grace, counted from its
    /// coming in, and then takes its whole patrol over to the ship's side at the height it was given; each hit starts
    /// the clock again, and one that has come over stays on the ship's side.
    /// </summary>
    [Theory]
    [InlineData(2.9f, "", false, true)] // within its grace
    [InlineData(3.1f, "", true, false)] // past it, and on its way
    [InlineData(8, "", true, true)]
    [InlineData(8, "2 4 6", false, true)] // hit every 2 s
    [InlineData(4.9f, "2", false, true)] // 2.9 s since the hit
    [InlineData(5.1f, "2", true, false)]
    [InlineData(8, "2", true, true)]
    [InlineData(12, "7 9 11", true, true)] // came over, and is being hit there
    public void A_mini_boss_left_unhit_brings_its_patrol_over_to_the_ship(
        float seconds,
        string hitsAt,
        bool over,
        bool settled
    )
    {
        var hits = hitsAt
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(at => (int)(float.Parse(at, CultureInfo.InvariantCulture) * 60));
        var lowest = float.MaxValue;
        for (var frame = 1; frame <= (int)(seconds * 60); frame++)
        {
            if (hits.Contains(frame))
                hull.TakeHit(1);
            Fly();
            lowest = Math.Min(lowest, miniBoss.Object.Position.Y);
        }

        Assert.Equal(over ? -3 : 0, mover.AcrossOffset);
        var x = miniBoss.Object.Position.X;
        if (settled && over)
            Assert.InRange(x, -3.2f, -2f); // the waypoints shifted by 3 units, the outer one held inside the field
        else if (settled)
            Assert.InRange(x, -1, 1);
        Assert.True(lowest >= 4 - 0.01f, $"came down to {lowest}");
    }

    /// <summary>A dive that a pattern runs is not cut short by the patrol coming over, even past the grace.</summary>
    [Fact]
    public void A_mini_boss_past_its_grace_lets_a_patterns_dive_run_out()
    {
        var diver = new MiniBossMoveTests("MiniBoss11Move", 10);
        var (boss, move) = (diver.miniBoss, (MiniBoss11Move)diver.mover);
        for (var frame = 0; frame < 80; frame++)
            diver.Fly();
        var dived = false;
        move.MoveTo(2, 4, Ease.Linear, () => dived = true);

        for (var frame = 0; frame < 60 * 4 + 1; frame++)
            diver.Fly();

        Assert.True(dived);
        Assert.Equal(2, boss.Object.Position.Y, 0.05f);
    }

    private void Fly()
    {
        mover.Countdown();
        if (mover.CanMove())
            mover.Move();
        Step();
    }
}
