/*
 * Counts deaths against the total that each wave announces, filling the bar with the share killed
 * and writing the share left as a percentage. Each new wave resets both numbers.
 */
using Vantorel.UI.Bars;

namespace Vantorel.Hud.Status;

/// <summary>Shows how much of the wave is left.</summary>
public sealed class WaveProgressListener : Component
{
    public required ProgressBar progressBar;
    public TMPElement description = new();

    private int killEnemy;
    private int totalEnemy;

    protected override void OnCreate()
    {
        progressBar.Object.Active = false;
        // Registered from creation to destruction, not by enabling, so deaths are counted while
        // the component is disabled too.
        EventDispatcher.Instance.AddListener<EventKey.OnSpawnWave>(OnSpawnWave);
        EventDispatcher.Instance.AddListener<EventKey.EnemyDead>(OnEnemyDead);
    }

    protected override void OnDestroyed()
    {
        EventDispatcher.Instance.RemoveListener<EventKey.OnSpawnWave>(OnSpawnWave);
        EventDispatcher.Instance.RemoveListener<EventKey.EnemyDead>(OnEnemyDead);
    }

    private void OnSpawnWave(EventKey.OnSpawnWave wave)
    {
        // A boss wave hides the bar, but its deaths are still counted.
        progressBar.Object.Active = !wave.IsWaveBoss;
        (killEnemy, totalEnemy) = (0, wave.TotalEnemy);
        ShowProgress(0);
        Logs.LogFormat("[WAVE] Total Enemy: {0}", totalEnemy);
    }

    private void OnEnemyDead()
    {
        killEnemy++;

        // Enemies may bring others with them, which the wave has not counted.
        if (totalEnemy > 0)
            ShowProgress(Numbers.Clamp01((float)killEnemy / totalEnemy));
        Logs.LogFormat("[WAVE] Kill Enemy: {0}/{1}", killEnemy, totalEnemy);
    }

    /// <summary>
    /// With 3 of 8 killed the bar gets 0.375 and the text 62, as the cast drops the fraction of
    /// 62.5.
    /// </summary>
    private void ShowProgress(float killed)
    {
        progressBar.SetProgress(killed);
        description.SetText("Generic/txt_enemy_remain", true, (int)((1 - killed) * 100));
    }
}
