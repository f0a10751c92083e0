using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Enemies.Placed;
using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;
using Vantorel.Match;

namespace Vantorel.Tests.Match;

public class EnemyVariantTests : GameTest
{
    public EnemyVariantTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Restart();
    }

    [Theory]
    [InlineData("Sinker", DifficultMode.Medium, 5, 40)]
    [InlineData("Sinker", DifficultMode.Hard, 0, 40)] // toughened by the wave, not by the difficulty alone
    [InlineData("Sinker", DifficultMode.Crazy, 5, 120)] // 1 + 2 × 0.2 × 5
    [InlineData("Hunter", DifficultMode.Hard, 5, 45)]
    [InlineData("Hunter", DifficultMode.Crazy, 0, 60)]
    public void A_placed_enemy_toughens_with_the_difficulty(string kind, DifficultMode difficulty, int wave, float hp)
    {
        (PrefData.ModePlay, PrefData.DifficultMode, PrefData.CurrentWaveEndless) = (ModePlay.Endless, difficulty, wave);
        Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().SetState(GameState.Playing);

        var enemy = Assets.Load<SceneObject>($"Enemies/Placed/{kind}").Copy().Require<EnemyBase>();

        Assert.Equal(hp, enemy.Hp, 0.001f);
    }

    [Fact]
    public void Frost_stops_a_sinker_but_not_a_hunter_whose_chase_is_due()
    {
        var sinker = Assets.Load<SceneObject>("Enemies/Placed/Sinker").Copy().Require<EnemyE2Move>();
        var hunter = Assets.Load<SceneObject>("Enemies/Placed/Hunter").Copy();
        hunter.Require<StateController>().Enabled = false;
        var chaser = hunter.Require<EnemyTemplate2Move>();

        sinker.Frozen(5, null);
        chaser.Frozen(5, null);

        Assert.False(sinker.CanMove());
        Assert.True(chaser.CanMove());
    }

    [Theory]
    [InlineData(1.2f, 0.55f)]
    [InlineData(-2, -1.35f)] // the second always closes in from the middle's side
    public void Twins_close_in_over_a_random_spot_a_little_apart(float spot, float second)
    {
        var twins = Assets.Load<SceneObject>("Enemies/Placed/Twins").Copy().Require<TwinController>();
        Rng.Source = new OneDraw((spot + 3) / 6);

        Step(60 * 4 + 40);

        Assert.Equal(spot, twins.enemy1.Position.X, 0.01f);
        Assert.Equal(second, twins.enemy2.Position.X, 0.01f);
    }

    /// <summary>The twin left when the other falls crosses over to a ship that keeps to a corner, at its own height.</summary>
    [Fact]
    public void A_twin_left_alone_comes_over_to_the_ship()
    {
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        var loader = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().gameLoader;
        var ship = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        foreach (var part in ship.Object.GetAll<Component>())
            part.Enabled = false;
        ship.Object.Position = new(-3.3f, -5);
        loader.Player = ship;
        var twins = Assets.Load<SceneObject>("Enemies/Placed/Twins").Copy().Require<TwinController>();
        Rng.Source = new OneDraw((1.2f + 3) / 6);
        Step(60 * 4);
        twins.enemy1.Active = false; // halfway through closing in over 1.2

        Step(60 * 2);
        Assert.Equal(0.55f - 1.5f * 1.2f, twins.enemy2.Position.X, 0.05f); // it ends its move, then crosses at 1.2 a second
        Step(60 * 3);
        Assert.Equal(new Vector2(-3, 3.9f), twins.enemy2.Position); // as far as the twins ever go
    }

    [Fact]
    public void A_frozen_enemy_holds_its_fire_only_until_it_thaws()
    {
        var enemy = new SceneObject("enemy");
        enemy.Add<TwinEnemy>();
        var mover = enemy.Add<EnemyE2Move>();
        var gun = enemy.Add<EnemyE2Attack>();
        enemy.Add<FrozenListener>(listener => listener.character = gun);
        Step();

        mover.Frozen(1, null);
        Assert.True(gun.LockAttack);
        Step(70);
        Assert.False(gun.LockAttack);

        mover.Frozen(5, null);
        enemy.Active = false;
        enemy.Active = true;
        Assert.False(gun.LockAttack);
    }

    [Fact]
    public void A_candy_mini_boss_pays_for_each_step_of_health_and_an_overkill_pays_no_more()
    {
        var boss = new SceneObject("miniBoss");
        var listener = boss.Add<XmasMiniBossDropListener>(candy =>
            (candy.enemy, candy.totalItemDrop) = (boss.Add<TwinEnemy>(), 10)
        );
        Step();

        listener.OnHealthChanged(0.65f);
        Assert.Equal(3, listener.ItemsDropped);
        listener.OnHealthChanged(0.5f);
        Assert.Equal(3, listener.ItemsDropped);
        listener.OnHealthChanged(-4);
        Assert.Equal(10, listener.ItemsDropped);
    }

    /// <summary>Gives one draw that it was told, and then draws as usual.</summary>
    private sealed class OneDraw(float first) : RandomSource(0)
    {
        private float? next = first;

        public override float Value
        {
            get
            {
                if (next is not { } value)
                    return base.Value;
                next = null;
                return value;
            }
        }
    }
}
