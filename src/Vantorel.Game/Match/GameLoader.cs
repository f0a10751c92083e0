using Vantorel.Characters.Players;
using Vantorel.Match.Levels;

namespace Vantorel.Match;

/// <summary>Holds what is in play: the wave's object, its living enemies and the player's ship.</summary>
public class GameLoader : Component
{
    /// <summary>The parent of every wave.</summary>
    public required SceneObject content;

    private Game game = null!;
    private SceneObject? currentLevelObject;

    // TODO(enemies): public List<EnemyBase> Enemies { get; } = []; with SpawnEnemyAt<T>, bool RemoveCharacter, ClearAllEnemies and the boss queries
    public PlayerBase? Player
    {
        get => field.Exists() ? field : field = Scenes.Find<PlayerBase>();
        set;
    }

    /// <summary>A spawner still has something to place.</summary>
    public bool IsLoadingWave { get; set; }

    // TODO(enemies): && Enemies.Count == 0
    public bool IsWaveCleared => !IsLoadingWave;

    public void Initialize(Game owner) => game = owner;

    // TODO(enemies): character is EnemyBase enemy && Enemies.Remove(enemy)
    public bool RemoveCharacter(CharacterBase? character) => false;

    public void Load(WaveData wave)
    {
        currentLevelObject?.Destroy();
        currentLevelObject = wave.WaveTemplate.Copy(content);
    }

    public void Load(SceneObject levelTemplate)
    {
        currentLevelObject?.Destroy();
        currentLevelObject = levelTemplate.Copy(content);
    }
}
