namespace Vantorel.Pvp;

/// <summary>A simulated opponent that plays the numbered waves of a duel on its own.</summary>
public interface IBot
{
    int LifeTime { get; }
    int MaxLifeTime { get; }
    int CurrentWave { get; }
    int WaveTimeElapsed { get; }
    int CurrentShip { get; }
    int CurrentSkin { get; }

    Action<IBot>? OnBotStarted { get; set; }
    Action<IBot>? OnBotFinished { get; set; }
    Action<int>? OnLifeTimeChanged { get; set; }
    Action<int>? OnWaveChanged { get; set; }
    Action<int>? OnWaveElapseChanged { get; set; }

    /// <summary>Takes the ship's id and its skin's index.</summary>
    Action<int, int>? OnShipChanged { get; set; }

    void StartBot();
    void FinishBot();
    void StartCountdown(int duration, Action<int>? onUpdate);
}
