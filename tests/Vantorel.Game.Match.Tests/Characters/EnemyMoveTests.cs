using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;
using Vantorel.Match;
using Vantorel.Match.Records;

namespace Vantorel.Tests.Characters;

public class EnemyMoveTests : GameTest
{
    public EnemyMoveTests()
    {
        Content["Fixtures/Gnat.yaml"] = "{ extends: Enemies/Enemy, with: { hp: 10 } }";
        Restart();
        Assets.Load<SceneObject>("Stage/Camera").Copy();
    }

    [Theory]
    [InlineData(2, 3, 2, 3)]
    [InlineData(4.3f, 0, 3.8f, -0.5f)] // what overshoots on one axis is taken off the other
    [InlineData(-4.3f, 1, -3.8f, 1.5f)]
    [InlineData(0, -7.27f, 1, -6.27f)]
    [InlineData(1, 7.27f, 0, 6.27f)]
    public void A_dart_ends_inside_the_field(float x, float y, float endX, float endY)
    {
        var end = EnemyMoveBasic.ClampDart(new(x, y));
        Assert.Equal(endX, end.X, 0.001f);
        Assert.Equal(endY, end.Y, 0.001f);
    }

    [Theory]
    [InlineData(3, 109)] // farther than 1.5 counts as 2: 2 / 1.1 s
    [InlineData(1, 55)] // 1 / 1.1 s
    public void Two_enemies_swap_places_in_a_time_set_by_their_distance(float apart, int frames)
    {
        var mover = Enemy(new() { isSwapped = true }, new(-apart / 2, 0));
        var partner = Enemy(new(), new(apart / 2, 0));

        Assert.True(mover.CanMove());
        mover.Move();
        var taken = StepWhile(mover.IsMoving, 300);

        Assert.InRange(taken, frames - 1, frames + 1);
        Assert.Equal(apart / 2, mover.Object.Position.X, 0.01f);
        Assert.Equal(-apart / 2, partner.Object.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 3)] // its jump is due: it leaps at the ship and comes back
    [InlineData(10, 0, -3)] // otherwise it chases the ship and stays there
    public void An_enemy_that_may_both_jump_and_chase_jumps_whenever_its_jump_is_due(
        float delayJump,
        float endX,
        float endY
    )
    {
        var mover = Enemy(
            new()
            {
                jumpToChar = true,
                delayJump = delayJump,
                durationHit = 0.5f,
                moveToChar = true,
                durationMoveToChar = 1.5f,
            },
            new(0, 3)
        );
        mover.Character!.target = new SceneObject("ship");
        mover.Character.target.Position = new(0, -3);

        Assert.True(mover.CanMove());
        mover.Move();
        StepWhile(mover.IsMoving, 300);

        Assert.Equal(endX, mover.Object.Position.X, 0.01f);
        Assert.Equal(endY, mover.Object.Position.Y, 0.01f);
    }

    [Fact]
    public void A_dive_that_leaves_at_the_bottom_comes_back_from_above_to_where_it_began()
    {
        var mover = Enemy(new() { isMoveRound = true, delayNextMoveAround = 5 }, new(1, 2));

        Assert.True(mover.CanMove());
        mover.Move();
        StepWhile(
            () =>
            {
                mover.Countdown();
                return mover.IsMoving();
            },
            300
        );
        Assert.Equal(10, mover.Object.Position.Y, 0.01f);

        Step(61);
        Assert.Equal(new Vector2(1, 2), mover.Object.Position);
        Assert.False(mover.CanMove()); // the next dive waits
    }

    [Fact]
    public void Frost_holds_an_enemy_on_its_path_until_it_thaws_and_a_second_freeze_replaces_the_first()
    {
        var mover = Enemy(new() { totalPaths = [new(0, 6), new(0, -6)], durationMove = 4 }, null);
        Assert.True(mover.CanMove());
        mover.Move();
        Step(60);

        mover.Frozen(3, null);
        var held = mover.Object.Position;
        Step(170);
        Assert.Equal((held, false), (mover.Object.Position, mover.CanMove()));
        Step(20);
        Assert.True(mover.Object.Position.Y < held.Y);

        mover.Frozen(1, null);
        Step(30);
        mover.Frozen(3, null);
        held = mover.Object.Position;
        Step(60);
        Assert.Equal(held, mover.Object.Position); // the first freeze's thaw is gone
        Step(130);
        Assert.True(mover.Object.Position.Y < held.Y);
    }

    /// <summary>An enemy that has flown in to the point, or one that is about to fly its record's path.</summary>
    [Theory]
    [InlineData(3.5f, 6.2f, 3.2f, 5.6f)] // resting in a top corner, beyond the ship's reach
    [InlineData(-4, 2, -3.2f, 2)]
    [InlineData(0.5f, -6, 0.5f, -4.5f)] // come down to the ship's own height, where it cannot be shot from below
    [InlineData(1, 3, 1, 3)] // within reach it stays where it is
    public void An_enemy_at_rest_out_of_reach_drifts_back_into_the_field(float x, float y, float endX, float endY)
    {
        var mover = Enemy(new(), new(x, y));

        Step(3 * 60);

        Assert.Equal(endX, mover.Object.Position.X, 0.01f);
        Assert.Equal(endY, mover.Object.Position.Y, 0.01f);
    }

    /// <summary>
    /// The last few of a wave, left unhit at rest far from a ship that keeps to a low corner, cross over to it first and
    /// then sink to within its reach; a wave that still has many enemies keeps its places while it is being shot at,
    /// a wave with more to come keeps them, and so does a straggler that is being shot at. A whole wave that nothing
    /// hits comes after a while, and so does one left standing in a swap with nobody to swap with.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, 9, -3, -1.5f, false)]
    [InlineData(2, false, 0, 5, -1, 2, false)] // across at 2 units a second after 3 s, down at 1.5
    [InlineData(3, false, 0, 2.5f, 3, 5, false)] // still within its grace
    [InlineData(4, false, 0, 4.5f, 3, 5, false)] // a whole wave is left alone for 5 s
    [InlineData(4, false, 0, 10, -3, -1.5f, false)]
    [InlineData(2, true, 0, 9, 3, 5, false)]
    [InlineData(2, false, 2, 9, 3, 5, false)] // hit every 2 s
    [InlineData(1, false, 0, 9, -3, -1.5f, true)]
    public void The_last_few_of_a_wave_left_unhit_come_to_the_ship_wherever_it_keeps(
        int left,
        bool loading,
        float hitEvery,
        float seconds,
        float endX,
        float endY,
        bool swapsAlone
    )
    {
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
        loader.IsLoadingWave = true;
        for (var other = 1; other < left; other++)
            loader.Enemies.Add(Enemy(new(), new(0, 5)).Object.Require<EnemyBase>());
        var straggler = Enemy(new() { isSwapped = swapsAlone }, new(3, 5));
        loader.Enemies.Add(straggler.Object.Require<EnemyBase>());
        loader.IsLoadingWave = loading;
        if (swapsAlone)
        {
            Assert.True(straggler.CanMove());
            straggler.Move();
            Assert.True(straggler.IsMoving());
        }

        var frames = (int)MathF.Round(seconds * 60);
        for (var frame = 1; frame <= frames; frame++)
        {
            if (hitEvery > 0 && frame % (int)(hitEvery * 60) == 0)
                straggler.Object.Require<EnemyBase>().TakeHit(0);
            Step();
        }

        Assert.Equal(endX, straggler.Object.Position.X, 0.05f);
        Assert.Equal(endY, straggler.Object.Position.Y, 0.05f);
    }

    private static EnemyMoveBasic Enemy(EnemyMoveData data, Vector2? at)
    {
        var enemy = Assets.Load<SceneObject>("Fixtures/Gnat").Copy();
        enemy.Require<StateController>().Enabled = false;
        var mover = enemy.Require<EnemyMoveBasic>();
        if (at is { } point)
            (data.totalPaths, data.durationMove) = ([point + Vector2.UnitY, point], 0.1f);
        mover.SetInfors(data);
        if (at is null)
            return mover;

        Assert.True(mover.CanMove());
        mover.Move();
        StepWhile(mover.IsMoving, 60);
        Step();
        return mover;
    }

    private static int StepWhile(Func<bool> condition, int most)
    {
        var frames = 0;
        for (; frames < most && condition(); frames++)
            Step();
        return frames;
    }
}
