using Vantorel.Characters.Bosses;

namespace Vantorel.Match.Spawners;

/// <summary>Shows the one of a wave's three bosses that the difficulty asks for.</summary>
public class SpawnBoss : Component
{
    /// <summary>By difficulty, from Medium.</summary>
    public BossBase[] bosses = [];

    public BossBase[] Bosses => bosses;

    protected virtual DifficultMode Difficulty => Battle.DifficultMode;

    protected override void OnStarted()
    {
        foreach (var boss in bosses)
            boss.Object.Active = false;

        var chosen = bosses[Math.Clamp((int)Difficulty - 1, 0, bosses.Length - 1)];
        chosen.Object.Active = true;
        Battle.Match?.gameLoader.Enemies.Add(chosen);
        EventDispatcher.Instance.Dispatch(new EventKey.OnSpawnWave(1, true));
    }
}
