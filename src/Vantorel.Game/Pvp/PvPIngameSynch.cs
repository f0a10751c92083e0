using Vantorel.Platform.Rooms.Views;

namespace Vantorel.Pvp;

/// <summary>
/// A developer's gauge of the match: the ship, lives, seconds in the wave and wave, streamed by its network view.
/// The keys A, S and D change ship, start a wave and lose a life.
/// </summary>
public sealed class PvPIngameSynch : Component, IStreamed
{
    private const int ShipCount = 6;

    public int indexShip;
    public int life;
    public int time;
    public int wave;
    public float timeStart;

    public void Exchange(ViewStream stream)
    {
        stream.Sync(ref indexShip);
        stream.Sync(ref life);
        stream.Sync(ref time);
        stream.Sync(ref wave);
    }

    public void IncreaseWave()
    {
        wave++;
        timeStart = Time.Now;
    }

    public void EnemyDead() => life--;

    protected override void OnEnabled()
    {
        timeStart = Time.Now;
        EventDispatcher.Instance.AddListener(EventKey.START_WAVE, IncreaseWave);
        EventDispatcher.Instance.AddListener(EventKey.ENEMYDEAD, EnemyDead);
    }

    protected override void OnDisabled()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.START_WAVE, IncreaseWave);
        EventDispatcher.Instance.RemoveListener(EventKey.ENEMYDEAD, EnemyDead);
    }

    protected override void Update()
    {
        time = (int)(Time.Now - timeStart);
        foreach (var key in Keys.Typed)
        {
            switch (char.ToUpperInvariant(key))
            {
                case 'A':
                    indexShip = indexShip >= ShipCount - 1 ? 0 : indexShip + 1;
                    break;
                case 'S':
                    IncreaseWave();
                    break;
                case 'D':
                    life--;
                    break;
            }
        }
    }
}
