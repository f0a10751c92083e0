using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Tests.Match;

/// <summary>The loader's list of what is in play, which alone decides when a wave is cleared.</summary>
public class GameLoaderTests : GameTest
{
    private readonly Game game;
    private int wavesEnded;

    public GameLoaderTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Content["Fixtures/Wave.yaml"] = "children: { spawner: {} }";
        Restart();
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        EventDispatcher.Instance.AddListener(EventKey.END_WAVE, () => wavesEnded++);
        Step();
    }

    private GameLoader Loader => game.gameLoader;

    private static EnemyBasic Foe => GameResource.EnemyBasicResource.enemes[0];

    [Fact]
    public void Clearing_the_field_ends_the_wave_only_if_there_was_something_to_clear()
    {
        game.SetState(GameState.Playing);
        Loader.ClearAllEnemies();
        Assert.Equal(0, wavesEnded);

        Loader.SpawnEnemyAt(Foe, new Vector2(10, 10), Loader.Object);
        Loader.ClearAllEnemies();

        Assert.Equal(1, wavesEnded);
        Assert.Empty(Loader.Enemies);
    }

    [Fact]
    public void Loading_a_wave_replaces_the_one_before()
    {
        var wave = Assets.Load<SceneObject>("Fixtures/Wave");

        Loader.Load(wave);
        Loader.Load(wave);
        Step();

        Assert.Single(Loader.content.Children, child => child.Exists());
    }
}
