/*
 * Drives a match through its states. OnStarted hands this object to the loader and starts a
 * routine that waits for the ship to arrive, starts the mode's rules and sets the state to
 * Playing. After that, each character that leaves goes through RemoveCharacter, which checks for a
 * loss and then for the end of the wave; a cleared wave asks the rules for the next. Win and Lose
 * fix the outcome at once and leave the closing steps to delayed routines, and Revive can turn a
 * loss back into play.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Players;
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;
using Vantorel.Match.Rules;

namespace Vantorel.Match;

/// <summary>
/// Runs a match from its first wave to the win or the loss. What differs between the play modes is in
/// <see cref="ModeRules"/>.
/// </summary>
public partial class Game : SingletonBind<Game>
{
    private const float WinImmortality = 100;
    private const float ReviveImmortality = 3;
    private const float WinAnnouncementDelay = 0.1f;

    public required GameLoader gameLoader;

    /// <summary>
    /// The mode for which the Rules object was last built.
    /// </summary>
    private ModePlay rulesMode;
    private WaveData? currentWaveData;
    private float timeStartGame;
    private float timeEndGame;

    /// <summary>
    /// The bonus values are static and outlive a single Game, so they are also reset when the world
    /// stops.
    /// </summary>
    static Game() => World.Stopped += ResetBonusAttack;

    /// <summary>The double-attack offer has been made in this match.</summary>
    public static bool IsBonusAttack { get; set; }

    /// <summary>Multiplies the damage of the player's weapons.</summary>
    public static float BonusAttack { get; set; } = 1;

    public static int CurrentWavePvp { get; set; }

    public GameState GameState { get; private set; }
    public int ReviveCount { get; private set; }
    public int EnemyDefeatCount { get; private set; }
    public int BossDefeatCount { get; private set; }

    /// <summary>Counted only when the match is won.</summary>
    public int NumberWaveWinCount { get; internal set; }

    /// <summary>The campaign level had not been won at this difficulty before.</summary>
    public bool IsFirstWin { get; internal set; }

    public float ElapsedTimePlayed => Time.Now - timeStartGame;
    /// <summary>
    /// Meaningful once the match has ended or SetTimeEndgame was called. A match that ends again
    /// after a revive overwrites the end time, so the time before the revive is included.
    /// </summary>
    public float DurationGamePlay => timeEndGame - timeStartGame;

    public PlayerBase? Player => gameLoader.Player;
    public int LifeEndless => Player?.LifeTime ?? 0;

    private static EventDispatcher Bus => EventDispatcher.Instance;

    public bool IsState(GameState state) => GameState == state;

    public void SetState(GameState state) => GameState = state;

    public void SetTimeEndgame(float time) => timeEndGame = time;

    public void StartGame()
    {
        ResetBonusAttack();
        StartRoutine(IStartGame());
    }

    public void StartPvP()
    {
        ResetBonusAttack();
        PvpRules.StartWaves(this);
    }

    /// <summary>Counts a kill.</summary>
    public void RemoveCharacter(CharacterBase character, EnemyType enemyType)
    {
        // The kill is counted before the removal, because the removal can lose the match or end
        // the wave, and the listeners to those events should find the count complete.
        if (enemyType == EnemyType.Boss)
            BossDefeatCount++;
        else
            EnemyDefeatCount++;
        RemoveCharacter(character);
    }

    public void RemoveCharacter(CharacterBase character)
    {
        // The loss is checked before the wave. If the ship and the last enemy go together, the
        // state is already Lose when the wave ends, so CheckGameWin does not declare a win.
        var wasInWave = gameLoader.RemoveCharacter(character);
        CheckGameLose();

        // One that leaves twice must not end two waves.
        if (wasInWave)
            CheckWinWave();
    }

    /// <summary>Ends the wave if nothing is left of it. A wave can end while the player is down.</summary>
    public void CheckWinWave()
    {
        if (!gameLoader.IsWaveCleared)
            return;

        // Both events go out before the next wave is requested, so listeners still see the
        // finished wave as the current one.
        Bus.Dispatch(EventKey.END_WAVE);
        Bus.Dispatch(new EventKey.WaveCompleted(CurrentModePlay, DifficultMode));
        StartNextWave();
    }

    public void Win()
    {
        // The state changes before the delayed routine starts, so a death during the closing
        // seconds no longer counts as a loss.
        End(GameState.Win);
        Player?.SetImmortal(WinImmortality);
        StartRoutine(DelayWin());
    }

    /// <summary>A death is reported by the ship and by any enemy that dies with it; the first report counts.</summary>
    public void Lose()
    {
        if (GameState is GameState.Lose or GameState.Win)
            return;

        End(GameState.Lose);
        SoundManager.Optional?.StopBackgroundMusic(fadeout: true, fadeDuration: 1);
        StartRoutine(DelayLose());
    }

    public void Revive()
    {
        Time.Scale = 1;
        // The state must be Playing before the check at the end of this method, which does nothing
        // in any other state.
        GameState = GameState.Playing;
        ReviveCount++;
        Player?.Revive(ReviveImmortality);
        if (CurrentModePlay == ModePlay.BossBattle)
            SoundManager.Optional?.PlayBackgroundBoss(fadein: true);
        else
            SoundManager.Optional?.PlayBackgroundIngame(fadein: true);
        // A wave may have been cleared while the player was down, when a win could not be
        // declared. This catches up on it.
        CheckGameWin();
    }

    public void Pause()
    {
        // Only the time scale stops; GameState stays as it was, so checks for Playing still pass
        // during a pause.
        Time.Scale = 0;
        SoundManager.Optional?.DuckBackgroundMusic(true);
    }

    public void Resume()
    {
        Time.Scale = 1;
        SoundManager.Optional?.DuckBackgroundMusic(false);
    }

    /// <summary>Goes on to the next level of the campaign.</summary>
    public void Next(Action? onComplete = null)
    {
        Time.Scale = 1;
        // The profile must point at the first wave of the new level before the scene loads,
        // because the match reads its position from there.
        PrefData.CurrentLevelCampain++;
        PrefData.CurrentWaveCampaign = 0;
        LoadGamePlay(onComplete);
    }

    /// <summary>Winds the mode back to its first wave.</summary>
    public void RePlay()
    {
        Time.Scale = 1;
        ResetBonusAttack();
        // Changes only the mode's progress and the bonus. The overload with a callback also
        // reloads the scene.
        Rules.Rewind();
    }

    /// <summary>Winds the mode back and loads the match anew.</summary>
    public void RePlay(Action? onComplete)
    {
        RePlay();
        LoadGamePlay(onComplete);
    }

    public void GoOutSeasonGamePlay() => ResetGame();

    public void ResetGame()
    {
        ResetBonusAttack();
        // Clears the start items that were chosen but not used, so that they do not carry over
        // into the next match.
        PrefData.IsUseBombItem = false;
        PrefData.IsUseShieldItem = false;
        PrefData.IsUseDropPowerUpItem = false;
        PrefData.IsUseDropSuperPowerItem = false;
        PrefData.IsUseExtraLifeItem = false;
        // Play ends before the pooled objects go back, so the win and loss checks find no match in
        // progress while the field is emptied.
        GameState = GameState.None;
        loot.Clear();
        PoolManager.RecycleAll();
    }

    internal void Load(WaveData? wave)
    {
        // The wave is recorded at once, though its objects appear only after the delay. A null
        // wave is recorded too, but nothing is loaded for it.
        currentWaveData = wave;
        if (wave is not null)
            StartRoutine(LoadSoon(() => gameLoader.Load(wave)));
    }

    internal void Load(SceneObject levelTemplate) => StartRoutine(LoadSoon(() => gameLoader.Load(levelTemplate)));

    internal void StartNextWave() => StartRoutine(NextWave());

    internal void CheckGameWin()
    {
        // The state is tested first, so the rules are not asked before play begins or after the
        // match is decided.
        if (IsState(GameState.Playing) && Rules.IsCleared)
            Win();
    }

    protected override void OnStarted()
    {
        // The loader needs its owner before anything spawns, because it reads the game's state to
        // choose between pool and copy.
        gameLoader.Initialize(this);
        StartGame();
    }

    private static void ResetBonusAttack() => (IsBonusAttack, BonusAttack) = (false, 1);

    private static void LoadGamePlay(Action? onFadeOut) =>
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay, onFadeOut: onFadeOut);

    private static IEnumerable<Wait> LoadSoon(Action load)
    {
        // START_WAVE follows the load, so its listeners find the wave's object in place.
        yield return Wait.Seconds(GameConstant.LoadWaveTimeDelay);
        load();
        Bus.Dispatch(EventKey.START_WAVE);
    }

    private IEnumerable<Wait> IStartGame()
    {
        yield return Wait.Until(() => Player is { IsMoveAppearFinish: true });
        yield return Wait.Frame;

        SeasonGameData.Instance.isFirstOpenIngameScene = false;
        timeStartGame = Time.Now;
        Time.Scale = 1;
        // The rules start before the event because StartedLevel is read from them. Playing comes
        // last, so no win or loss can be declared until the setup is done.
        Rules.Start();
        if (!Rules.IsPractice)
            Bus.Dispatch(new EventKey.LevelStarted(CurrentModePlay, DifficultMode, Rules.StartedLevel));
        GameState = GameState.Playing;
    }

    private void CheckGameLose()
    {
        // A missing ship counts as a dead one. The test for Playing keeps the time before the
        // ship's arrival from counting as a loss.
        if (IsState(GameState.Playing) && (Player is null || Player.IsDead()))
            Lose();
    }

    private IEnumerable<Wait> NextWave()
    {
        // Waits for the rules to finish their step before announcing the wave, so that IsLastWave
        // describes the new one.
        yield return Wait.For(Rules.NextWave());
        Bus.Dispatch(new EventKey.WaveStarted(CurrentModePlay, DifficultMode, Rules.IsLastWave));
    }

    private void End(GameState outcome)
    {
        GameState = outcome;
        // A match can end while time is slowed, so the scale goes back to 1 for the closing
        // scenes.
        Time.Scale = 1;
        timeEndGame = Time.Now;
    }

    private IEnumerable<Wait> DelayWin()
    {
        yield return Wait.RealSeconds(WinAnnouncementDelay);
        Bus.Dispatch(EventKey.WIN_GAME);
        yield return Wait.RealSeconds(GamePlayConfig.freeMoveBeforeWin);

        // The ship flies off only after the player has had a moment of free movement, and the
        // bullets are cleared then.
        Player?.MoveWin();
        Bus.Dispatch(EventKey.END_GAME);
        GraphicManager.Instance.ClearAllBullets();
        SoundManager.Optional?.PauseBackgroundMusic(fadeout: true, fadeDuration: 2);
        yield return Wait.RealSeconds(GamePlayConfig.delayWin);

        // The win is recorded before it is reported and shown, so the event and the win screen
        // both draw on the updated progress. Practice modes skip the event but still record and
        // show.
        Rules.RecordWin();
        if (!Rules.IsPractice)
            Bus.Dispatch(
                new EventKey.LevelCompleted(CurrentModePlay, DifficultMode, Rules.CompletedLevel, 0, CoinReward)
            );
        Rules.ShowWin();
    }

    private IEnumerable<Wait> DelayLose()
    {
        yield return Wait.RealSeconds(GamePlayConfig.delayLose);
        Rules.ShowLoss();
    }
}
