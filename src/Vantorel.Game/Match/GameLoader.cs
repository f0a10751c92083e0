using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;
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

    /// <summary>In the order of their arrival. Copy it before a walk during which any may die.</summary>
    public List<EnemyBase> Enemies { get; } = [];

    public PlayerBase? Player
    {
        get => field.Exists() ? field : field = Scenes.Find<PlayerBase>();
        set;
    }

    /// <summary>A spawner still has something to place.</summary>
    public bool IsLoadingWave
    {
        get;
        set
        {
            field = value;
            QuietSince = Time.Now;
        }
    }

    /// <summary>When an enemy of the wave was last hit, or the wave last began or ended its coming in.</summary>
    public float QuietSince { get; set; }

    public bool IsWaveCleared => Enemies.Count == 0 && !IsLoadingWave;

    private EnemyBase? LastBoss => Enemies.FindLast(static enemy => enemy.type == EnemyType.Boss);

    public void Initialize(Game owner) => game = owner;

    public void Load(WaveData wave)
    {
        currentLevelObject?.Destroy();
        currentLevelObject = wave.SpawnTemplate(content);
    }

    public void Load(SceneObject levelTemplate)
    {
        currentLevelObject?.Destroy();
        currentLevelObject = levelTemplate.Copy(content);
    }

    /// <summary>Adds an enemy to the wave; only during play does it come from a pool.</summary>
    public T SpawnEnemyAt<T>(T template, Vector2 position, SceneObject parent)
        where T : EnemyBase
    {
        var enemy = game.IsState(GameState.Playing)
            ? template.Spawn(parent, position)
            : template.Copy(position, parent: parent);
        Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>True if it was an enemy of the wave.</summary>
    public bool RemoveCharacter(CharacterBase? character)
    {
        if (character is PlayerBase)
            Player = null;
        return character is EnemyBase enemy && Enemies.Remove(enemy);
    }

    public void ClearAllEnemies()
    {
        if (Enemies.Count == 0)
            return;

        for (var index = Enemies.Count - 1; index >= 0; index--)
            Enemies[index].Recycle();
        Enemies.Clear();
        game.CheckWinWave();
    }

    public BossBase? GetBoss() => Enemies.Find(static enemy => enemy.type == EnemyType.Boss) as BossBase;

    public float GetCureenHpBoss() => LastBoss?.Hp ?? 0;

    public float GetMaxHpBoss()
    {
        var hpMax = LastBoss?.HpMax ?? 0;
        if (hpMax < 1)
            Log.Warning("Is Not Boss");
        return hpMax;
    }
}
