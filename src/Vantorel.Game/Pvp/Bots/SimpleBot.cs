/*
 * Simulates an opponent in ticks of one second. StartBot resets the state and calls
 * OnWaveCompleted, which sets up the next wave and starts PlayWave; that calls OnUpdate each
 * second and ends in OnWaveCompleted again, until the last wave is done or the lives run out and
 * FinishBot is called. Swaps and deaths each keep a wave and a second, and fall due once both are
 * reached. The routines run on BotGenerator, so without one no wave is played.
 */
using Vantorel.Data.Modes;

namespace Vantorel.Pvp.Bots;

/// <summary>
/// Plays the numbered waves by its rules: a drawn number of seconds in each, deaths at drawn moments that slow it for
/// a while, and now and then another of the player's own ships.
/// </summary>
public sealed class SimpleBot(BotData botData, int maxLifeTime, IEnumerable<Ship> playerShips) : IBot
{
    private const float FirstPunish = 1.2f;
    private const float AgainPunish = 1.3f;
    private const int PunishedWaves = 3;

    private readonly ShuffleBag<ShipRandom> ships = new([.. playerShips.Select(ShipRandom.Of)]);
    private IntPair waveRule;
    private int lifeTime;
    private int currentWave;
    private int waveTimeElapsed;
    private int waveTimeDuration;
    /// <summary>
    /// A death is due from this wave on; timeDie counts only once currentWave has reached it.
    /// </summary>
    private int waveDie;
    private int timeDie;
    private int wavePunish;
    private float timeScalePunish = 1;
    private int currentShip;
    private int currentSkin;
    private int waveSwapShip;
    private int timeSwapShip;
    private Routine? playing;
    private Routine? countdown;

    public Action<IBot>? OnBotStarted { get; set; }
    public Action<IBot>? OnBotFinished { get; set; }
    public Action<int>? OnLifeTimeChanged { get; set; }
    public Action<int>? OnWaveChanged { get; set; }
    public Action<int>? OnWaveElapseChanged { get; set; }
    public Action<int, int>? OnShipChanged { get; set; }

    public int LifeTime => lifeTime;
    public int MaxLifeTime => maxLifeTime;
    public int CurrentWave => currentWave;
    public int WaveTimeElapsed => waveTimeElapsed;
    public int CurrentShip => currentShip;
    public int CurrentSkin => currentSkin;

    private int MaxWave => botData.MaxWave;
    private bool IsMaxWave => currentWave >= MaxWave;

    public void StartBot()
    {
        Logs.Log("<color=green>START</color>");
        OnBotStarted?.Invoke(this);
        (lifeTime, currentWave, waveTimeElapsed) = (maxLifeTime, 0, 0);
        // With a minWave of 3 and a range of 1 to 2, the first death falls in wave 4 or 5.
        waveDie = RandomWaveDie(botData.minWave);
        (waveTimeDuration, timeDie, wavePunish, timeScalePunish) = (0, 0, 0, 1);
        RandomShipAndSkin(forceStartShip: true);
        waveSwapShip = RandomWaveSwapShip(0);
        // Wave 0 stands for not begun, so completing it leads into wave 1; a bot without wave
        // rules finishes here at once.
        OnWaveCompleted();
    }

    public void FinishBot()
    {
        playing?.Stop();
        playing = null;
        Logs.Log("<color=green>FINISH</color>");
        OnBotFinished?.Invoke(this);
    }

    public void StartCountdown(int duration, Action<int>? onUpdate)
    {
        countdown?.Stop();
        countdown = BotGenerator.Instance?.StartRoutine(Countdown(duration, onUpdate));
    }

    /// <summary>
    /// The upper end of Rng.Range is left out, so one is added: a range of 3 to 5 can give 3, 4 or
    /// 5.
    /// </summary>
    private static int Draw(IntPair range) => Rng.Range(range.x, range.y + 1);

    /// <summary>
    /// Keeps a drawn wave within reach: with 10 waves, 8 plus a draw of 5 gives 10, not 13. In the
    /// last wave a new draw therefore falls due in that same wave.
    /// </summary>
    private int Clamp(int wave) => Math.Clamp(wave, 0, MaxWave);

    private int RandomWaveDie(int startWave) => Clamp(startWave + Draw(botData.deadPerWaveRange));

    private int RandomWaveSwapShip(int startWave) => Clamp(startWave + Draw(botData.swapShipPerWaveRange));

    // In the last wave the lives that are left share its time.
    private int RandomTimeDie(int startTime)
    {
        // A last wave of 60 seconds with 3 lives left ends the draw at 20. The test for zero lives
        // avoids a division by zero.
        var end = IsMaxWave ? (lifeTime == 0 ? 0 : waveTimeDuration / lifeTime) : waveTimeDuration;
        return startTime + Rng.Range(startTime, end + 1);
    }

    private void RandomShipAndSkin(bool forceStartShip)
    {
        // Falls back on the bag when the player's starting ship is not among the ships.
        var entry = forceStartShip && FindStarter() is { } starter ? starter : ships.Next();
        if (entry is null)
            return;

        (currentShip, currentSkin) = (entry.Id, entry.RandomSkin());
        OnShipChanged?.Invoke(currentShip, currentSkin);
        Logs.LogFormat("<color=yellow>Ship Swapped</color>: Id {0} ,Skin {1}", currentShip, currentSkin);
    }

    private ShipRandom? FindStarter()
    {
        for (var index = 0; index < ships.Count; index++)
        {
            if (ships[index].Id == PvPPlayer.StartShip)
                return ships[index];
        }

        return null;
    }

    private void OnWaveCompleted()
    {
        Logs.LogFormat("<color=blue>Wave Completed: {0}</color>", currentWave);
        if (IsMaxWave)
        {
            FinishBot();
            return;
        }

        // Must run before the duration is drawn. After a death in wave 5 the count is 3; waves 6
        // and 7 bring it to 2 and 1 and stay slow, and wave 8 brings it to 0 and is drawn at
        // normal speed.
        if (wavePunish > 0 && --wavePunish == 0)
            timeScalePunish = 1;
        currentWave++;
        waveTimeElapsed = 0;
        waveRule = botData.GetWaveRule(currentWave);
        waveTimeDuration = (int)(Draw(waveRule) * timeScalePunish);
        if (currentWave >= waveDie)
            timeDie = RandomTimeDie(0);
        if (currentWave >= waveSwapShip)
            timeSwapShip = Rng.Range(0, waveTimeDuration + 1);

        playing?.Stop();
        playing = BotGenerator.Instance?.StartRoutine(PlayWave());
    }

    private IEnumerable<Wait> PlayWave()
    {
        yield return Wait.Seconds(1);
        Logs.LogFormat("<color=blue>Wave Started: {0}</color>", currentWave);
        OnWaveChanged?.Invoke(currentWave);
        // The duration is read again at each tick, since a death in OnUpdate lengthens the wave
        // that is running.
        while (waveTimeElapsed < waveTimeDuration)
        {
            yield return Wait.Seconds(1);
            waveTimeElapsed++;
            // Leaving here keeps a finished bot from going on to the next wave.
            if (!OnUpdate())
                yield break;
        }

        // Has to be the last step, because it stops this routine and starts the one for the next
        // wave.
        OnWaveCompleted();
    }

    /// <summary>False once the bot has finished.</summary>
    private bool OnUpdate()
    {
        Logs.LogFormat("Time Elapsed: {0}", waveTimeElapsed);
        OnWaveElapseChanged?.Invoke(waveTimeElapsed);
        if (currentWave >= waveSwapShip && waveTimeElapsed >= timeSwapShip)
        {
            RandomShipAndSkin(forceStartShip: false);
            waveSwapShip = RandomWaveSwapShip(currentWave);
            // When the next swap falls in this same wave, its second is drawn from the present one
            // on. Otherwise OnWaveCompleted draws it again once that wave is reached.
            timeSwapShip =
                waveSwapShip <= currentWave
                    ? Rng.Range(waveTimeElapsed, waveTimeDuration + 1)
                    : Rng.Range(0, waveTimeDuration + 1);
        }

        if (currentWave < waveDie || waveTimeElapsed < timeDie)
            return true;

        lifeTime--;
        return OnDead();
    }

    private bool OnDead()
    {
        Logs.LogFormat("<color=green>Dead</color>: Life Time {0}", lifeTime);
        OnLifeTimeChanged?.Invoke(lifeTime);
        if (lifeTime <= 0)
        {
            FinishBot();
            return false;
        }

        // The first death takes the scale from 1 to 1.2, so a wave of 40 seconds becomes 48;
        // another while still slowed takes the scale to 1.56.
        timeScalePunish *= wavePunish > 0 ? AgainPunish : FirstPunish;
        waveTimeDuration = (int)(timeScalePunish * waveTimeDuration);
        wavePunish = PunishedWaves;
        waveDie = RandomWaveDie(currentWave);
        if (currentWave >= waveDie)
            timeDie = RandomTimeDie(waveTimeElapsed);
        return true;
    }

    /// <summary>
    /// A duration of 3 reports 3, 2, 1 and 0 a second apart, then finishes the bot even in the
    /// middle of a wave.
    /// </summary>
    private IEnumerable<Wait> Countdown(int duration, Action<int>? onUpdate)
    {
        onUpdate?.Invoke(duration);
        while (duration > 0)
        {
            yield return Wait.Seconds(1);
            onUpdate?.Invoke(--duration);
        }

        FinishBot();
    }

    private sealed record ShipRandom(int Id, ShuffleBag<int> Skins)
    {
        /// <summary>
        /// The bag holds a single skin, the one the ship had when the bot was made.
        /// </summary>
        public static ShipRandom Of(Ship ship) => new(ship.id, new ShuffleBag<int>([ship.CurrentSkinIndex]));

        public int RandomSkin() => Skins.Next();
    }
}
