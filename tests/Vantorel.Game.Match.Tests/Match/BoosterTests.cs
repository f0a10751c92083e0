using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Match;
using Vantorel.Match.Boosters;

namespace Vantorel.Tests.Match;

public class BoosterTests : GameTest
{
    private readonly Game game;
    private readonly PlayerBase player;
    private readonly BombActiveItemData bomb;

    public BoosterTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Content["Fixtures/Foe.yaml"] = "EnemyBase: { type: Enemy, hpMax: 10 }";
        Content["Fixtures/Boss.yaml"] = "EnemyBase: { type: Boss, hpMax: 1000 }";
        Content["Fixtures/Bomb.yaml"] =
            "!BombActiveItemData { bombDuration: 2, numberBombEffect: 4, bomb: Hud/Boosters/Blast }";
        Restart();
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        player = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        bomb = Assets.Load<BombActiveItemData>("Fixtures/Bomb");

        // The match begins once the ship has flown in.
        for (var frame = 0; frame < 600 && !game.IsState(GameState.Playing); frame++)
            Step();
        game.SetState(GameState.Playing);
    }

    [Fact]
    public void The_bomb_clears_the_wave_once_wounds_the_boss_and_keeps_the_ship_safe()
    {
        var (foes, boss) = (Spawn("Foe", 3), Spawn("Boss", 1)[0]);
        var waveEnds = 0;
        EventDispatcher.Instance.AddListener(EventKey.END_WAVE, () => waveEnds++);
        PrefData.IsUseBombItem = true;

        bomb.Active(player);
        Assert.False(PrefData.IsUseBombItem);

        // One leaves the field meanwhile and its pool hands it out again, to something the bomb was not meant for.
        game.RemoveCharacter(foes[0]);
        foes[0].Recycle();
        var reused = Assets.Load<SceneObject>("Fixtures/Foe").Spawn(new Vector2(0, 3));
        Assert.Same(foes[0].Object, reused);
        Step(65);

        Assert.Equal([boss], game.gameLoader.Enemies);
        Assert.True(reused.Active);
        Assert.Equal(950, boss.Hp);
        Assert.True(player.IsImmortal);
        Assert.Equal(0, waveEnds);
    }

    [Fact]
    public void Without_enemies_the_bomb_still_blasts_the_field_but_not_once_the_match_is_over()
    {
        game.SetState(GameState.Win);
        bomb.Active(player);
        Assert.Equal(0, MostBlastsWithin(130));

        game.SetState(GameState.Playing);
        bomb.Active(player);
        Assert.InRange(MostBlastsWithin(130), 1, 4);
    }

    private int MostBlastsWithin(int frames)
    {
        var most = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            most = Math.Max(most, bomb.bomb.CountSpawned());
        }

        return most;
    }

    private List<EnemyBase> Spawn(string fixture, int count)
    {
        var template = Assets.Load<SceneObject>("Fixtures/" + fixture).Require<EnemyBase>();
        template.CreatePool(count);
        var spawned = new List<EnemyBase>();
        for (var index = 0; index < count; index++)
        {
            var enemy = game.gameLoader.SpawnEnemyAt(template, new Vector2(index, 3), game.Object);
            enemy.Initalize();
            spawned.Add(enemy);
        }

        return spawned;
    }
}
