using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;

namespace Vantorel.Characters.Drones;

/// <summary>
/// A companion that flies beside the player's ship for a while, fires its own weapons and then leaves. It takes no
/// damage, and dies with its ship, at the end of its life, or just after a won level.
/// </summary>
public class DroneBase : CharacterBase
{
    private const float RiseDepth = 10;
    private const float RiseSeconds = 1;

    private static readonly List<DroneBase> drones = [];

    /// <summary>Its catalogue entry; null for drones that a ship brings along.</summary>
    public Drone? droneData;
    public State? startState;

    private PlayerBase? owner;
    private Vector2 offset;
    private Camera? gameCamera;
    private float lifeTime;
    private float elapsed;
    private StateController? stateController;
    private Tween? appearTween;
    private bool moveAppearCompleted;
    private bool isMoveAppear;
    private bool alive;

    /// <summary>Raised at every tick with the seconds lived and the seconds it may live.</summary>
    public event Action<float, float>? OnLifeTimeChanged;

    /// <summary>The drones out in the field, in the order they came.</summary>
    public static IReadOnlyList<DroneBase> CurrentDrones => drones;

    public override CharacterType CharacterType => CharacterType.Drone;

    public PlayerBase? Owner => owner;
    public Vector2 Offset => offset;
    public Drone? DroneData => droneData;
    public bool Alive => alive;
    public Camera? GameCamera => gameCamera;
    public bool MoveAppearCompleted => moveAppearCompleted;
    public float LifeTime => lifeTime;
    public float Elapsed => elapsed;
    public StateController? StateController => stateController ??= Object.Get<StateController>();

    /// <summary>Takes a pooled copy of a drone template and sends it after the ship.</summary>
    public static T Launch<T>(T template, PlayerBase owner, Vector2 position, float lifeTime, Vector2 offset)
        where T : DroneBase
    {
        var drone = template.Spawn(position);
        drone.ResetState();
        drone.SetOwner(owner);
        drone.SetLifeTime(lifeTime);
        drone.SetOffset(offset.X, offset.Y);
        return drone;
    }

    public void SetOwner(PlayerBase? newOwner)
    {
        owner?.RemoveOnDie(Die);
        owner = newOwner;
        owner?.AddOnDie(Die);
    }

    public void SetOffset(float x, float y) => offset = new(x, y);

    public void SetLifeTime(float seconds) => lifeTime = seconds;

    public void ResetLifeTime() => elapsed = 0;

    public void Kill() => Die();

    public virtual void ResetState()
    {
        if (startState is not null)
            StateController?.TransitionToState(startState);
        elapsed = 0;
        gameCamera = Camera.Main;
        moveAppearCompleted = isMoveAppear = false;
    }

    public virtual Stat? GetStat(int statType) => droneData?.GetStat(statType);

    /// <summary>Rises into its place from below the ship, once after each reset.</summary>
    public virtual void MoveAppear()
    {
        if (isMoveAppear || owner is null)
            return;

        isMoveAppear = true;
        var place = owner.Object.Position + offset;
        Object.Position = place - new Vector2(0, RiseDepth);
        appearTween?.Kill();
        appearTween = Object.TweenMoveY(place.Y, RiseSeconds).OnComplete(() => moveAppearCompleted = true);
    }

    public override bool IsDead() => lifeTime <= elapsed;

    public override void Countdown()
    {
        base.Countdown();
        elapsed += Time.Delta;
        OnLifeTimeChanged?.Invoke(elapsed, lifeTime);
    }

    /// <summary>Only once in each life, however many reasons come together.</summary>
    public override void Die()
    {
        if (!alive)
            return;

        alive = false;
        OnDead();
        Explode();
        SetOwner(null);
        Object.Recycle();
    }

    public override void TakeHit(float damage) { }

    protected virtual void OnSpawn()
    {
        drones.Add(this);
        EventDispatcher.Instance.Dispatch(new EventKey.DroneChange());
    }

    protected virtual void OnDead()
    {
        if (drones.Remove(this))
            EventDispatcher.Instance.Dispatch(new EventKey.DroneChange());
    }

    protected override void OnEnabled()
    {
        OnSpawn();
        alive = true;
        this.RegisterListener(EventKey.WIN_GAME, OnWinGame, untilDisable: true);
    }

    protected override void OnDisabled()
    {
        // A drone put away without dying must not stay counted.
        if (alive)
            OnDead();
        alive = false;
        appearTween?.Kill();
    }

    private void OnWinGame() => StartRoutine(IEDieAtFrameEnd());

    private IEnumerable<Wait> IEDieAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        Die();
    }
}
