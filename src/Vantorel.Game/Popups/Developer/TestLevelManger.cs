using System.Globalization;
using Vantorel.Match.Levels;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The level designers' wave viewer: it lays out one campaign wave at a time, with its enemies flying their paths
/// and holding their fire, and steps from wave to wave. Boss waves are passed over, and a level or wave that does
/// not exist leaves the current one on show.
/// </summary>
public sealed class TestLevelManger : SingletonBind<TestLevelManger>
{
    private const float SettleSeconds = 2;

    public TextInput? ipLevel;
    public TextInput? ipWave;
    public TextInput? ipTS;
    public ButtonBase? btnTS;
    public ButtonBase? btnStart;
    public ButtonBase? btnPre;
    public ButtonBase? btnNext;

    private readonly List<SceneObject> enemies = [];
    private SceneObject? currentWaveObj;
    private Tween? settle;

    /// <summary>Both counted from 1; 0 before the first wave is shown.</summary>
    public int CurrentLevel { get; private set; }
    public int CurrentWave { get; private set; }
    public IReadOnlyList<SceneObject> Enemies => enemies;

    /// <summary>
    /// Copies rather than pools: each change of wave destroys the last one's object with its enemies, so pooled
    /// copies would only be lost.
    /// </summary>
    public T SpawnEnemyAt<T>(T template, Vector2 position, SceneObject parent)
        where T : Component
    {
        var enemy = template.Copy(position, parent: parent);
        enemies.Add(enemy.Object);
        return enemy;
    }

    /// <summary>Shows a wave, both counted from 1; a wave that does not exist or is a boss's changes nothing.</summary>
    public bool LoadLevel(int level, int wave)
    {
        if (WaveAt(level, wave) is not { } data)
        {
            Logs.LogError(FormattableString.Invariant($"Level {level}-{wave} does not exist"));
            RestoreFields();
            return false;
        }

        if (data.type == WaveType.Boss)
        {
            Logs.LogError("IS WAVE BOSS");
            RestoreFields();
            return false;
        }

        SetButtons(false);
        (CurrentLevel, CurrentWave) = (level, wave);
        RestoreFields();
        currentWaveObj?.DestroyNow();
        enemies.Clear();
        currentWaveObj = data.SpawnTemplate(Object);
        settle?.Kill();
        settle = Tweens.Delay(SettleSeconds, () => SetButtons(true)).BoundTo(this);
        return true;
    }

    public void NextWave()
    {
        btnStart?.SetState(false);
        var waves = WaveCountOf(CurrentLevel);
        if (CurrentWave < waves && WaveAt(CurrentLevel, CurrentWave + 1)?.type != WaveType.Boss)
        {
            LoadLevel(CurrentLevel, CurrentWave + 1);
            return;
        }

        if (CurrentWave < waves)
            Logs.LogFormat("Level {0}-{1} is Wave Boss. So Skip", CurrentLevel, CurrentWave + 1);
        if (!LoadLevel(CurrentLevel + 1, 1))
            btnStart?.SetState(true);
    }

    public void PreviousWave()
    {
        btnStart?.SetState(false);
        var (level, wave) = (CurrentLevel, CurrentWave - 1);
        if (CurrentWave == 1)
        {
            level = CurrentLevel - 1;
            wave = WaveCountOf(level);
            if (WaveAt(level, wave)?.type == WaveType.Boss)
            {
                Logs.LogFormat("Level {0}-{1} is Wave Boss. So Skip", level, wave);
                wave--;
            }
        }

        if (!LoadLevel(level, wave))
            btnStart?.SetState(true);
    }

    /// <summary>Shows what the two fields name; anything unreadable puts the current wave back into them.</summary>
    public void StartTyped()
    {
        if (TryRead(ipLevel, out var level) && TryRead(ipWave, out var wave))
            LoadLevel(level, wave);
        else
            RestoreFields();
    }

    public void ApplyTimeScale()
    {
        if (ipTS is not null && float.TryParse(ipTS.Value, CultureInfo.InvariantCulture, out var scale) && scale >= 0)
            Time.Scale = scale;
    }

    protected override void OnStarted()
    {
        btnTS?.AddListener(ApplyTimeScale);
        btnStart?.AddListener(StartTyped);
        btnPre?.AddListener(PreviousWave);
        btnNext?.AddListener(NextWave);
        Time.Scale = 1;
        TestLevelGobal.isTestLevel = true;
        LoadLevel(1, 1);
    }

    private static WaveData? WaveAt(int level, int wave) =>
        level >= 1
            ? GameResource.GetLevelResource(level - 1)?.GetWave(wave - 1) is { } found && wave >= 1
                ? found
                : null
            : null;

    private static int WaveCountOf(int level) => GameResource.GetLevelResource(level - 1)?.WaveCount ?? 0;

    private static bool TryRead(TextInput? field, out int value)
    {
        value = 0;
        return field is not null && int.TryParse(field.Value, CultureInfo.InvariantCulture, out value);
    }

    private void RestoreFields()
    {
        ipLevel?.Value = CurrentLevel.ToString(CultureInfo.InvariantCulture);
        ipWave?.Value = CurrentWave.ToString(CultureInfo.InvariantCulture);
    }

    private void SetButtons(bool interactable)
    {
        btnStart?.SetState(interactable);
        btnPre?.SetState(interactable);
        btnNext?.SetState(interactable);
    }
}
