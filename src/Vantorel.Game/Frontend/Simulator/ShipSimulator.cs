using Vantorel.Characters.Players;
using Vantorel.Characters.Players.Attacks;
using Simulate = Vantorel.Core.Events.EventKey.Simulate;

namespace Vantorel.Frontend.Simulator;

/// <summary>
/// The hangar's live preview: a ship before a camera of its own, which flies in, poses and fires at the levels that
/// the hangar asks for. Everything reaches it as preview events.
/// </summary>
public sealed class ShipSimulator : Component
{
    private const int ShowcaseBulletLevel = 10;

    /// <summary>Any kind of clip other than the two of evolving stands for the idle one.</summary>
    private const AnimationType IdleAnimation = 0;

    public Camera? simulateCamera;
    public PlayerBase? player;

    private IShipSimulate? current;
    private bool simulate;
    private bool active;

    public bool IsActive => active;
    public bool IsSimulating => simulate;
    public IShipSimulate? Current => current;

    public void SetActive(bool on)
    {
        simulateCamera?.Enabled = on;
        active = on;
    }

    public void Simulate(bool enable)
    {
        if (enable == simulate)
            return;

        simulate = enable;
        current?.OnSimulate(enable);
    }

    public void Simulate() => Simulate(true);

    public void DeSimulate() => Simulate(false);

    public void Active() => SetActive(true);

    public void Deactive() => SetActive(false);

    public void ChangeLevelEvolve() => current?.SetLevelEvolve(1);

    public void ChangeLevelBullet() => current?.SetLevelBullet(ShowcaseBulletLevel);

    public float GetAnimationDuration(string animation) => current?.GetAnimationDuration(animation) ?? 0;

    public void RecycleAll() => PoolManager.RecycleAll();

    /// <summary>The new craft stands at the start of its entry flight, ready for the next appear.</summary>
    public void ChangeShip(int shipIndex, int skinIndex)
    {
        current?.OnExit();
        if (!player.Exists())
            return;

        player!.ChangeShipIndex(shipIndex, playEfx: true, skinIndex, moveApear: false);
        if (player.Attacker is IShipSimulate offered)
            current = offered;
        if (current is not null)
        {
            current.OnEnter();
            current.OnSimulate(simulate);
        }

        if (player.PlayerMover is { } mover)
        {
            mover.StopMoveAppear();
            player.Object.LocalPosition = new(0, mover.appearStartPosition);
        }
    }

    protected override void OnCreate()
    {
        SetActive(false);
        this.RegisterListener<Simulate.ChangeState>(OnChangeState, untilDisable: false);
        this.RegisterListener<Simulate.ChangeSimulate>(OnChangeSimulate, untilDisable: false);
        this.RegisterListener<Simulate.ChangeShip>(OnChangeShip, untilDisable: false);
        this.RegisterListener<Simulate.ChangeAnimation>(OnChangeAnimation, untilDisable: false);
        this.RegisterListener<Simulate.ChangeAnimationType>(OnChangeAnimationType, untilDisable: false);
        this.RegisterListener<Simulate.MoveAppear>(OnMoveAppear, untilDisable: false);
        this.RegisterListener<Simulate.ChangeLevelBullet>(OnChangeLevelBullet, untilDisable: false);
        this.RegisterListener<Simulate.ChangeLevelEvolve>(OnChangeLevelEvolve, untilDisable: false);
    }

    protected override void Update()
    {
        if (!active || !simulate || !player.Exists())
            return;

        player!.Countdown();
        player.Attack();
    }

    private void OnChangeState(Simulate.ChangeState change) => SetActive(change.Active);

    private void OnChangeSimulate(Simulate.ChangeSimulate change) => Simulate(change.Simulate);

    private void OnChangeShip(Simulate.ChangeShip change) => ChangeShip(change.ShipIndex, change.SkinIndex);

    private void OnChangeAnimation(Simulate.ChangeAnimation change) =>
        current?.SetAnimation(change.Animation, change.Loop, change.OnCompleted);

    // An evolve start holds its last pose, and the craft counts as changing form, its guns silent, until another clip
    // plays: so the evolved form settles into its idle before the hangar's next step.
    private void OnChangeAnimationType(Simulate.ChangeAnimationType change)
    {
        if (current is not { } craft)
            return;

        var then =
            change.Animation != AnimationType.EvolveStart
                ? change.OnCompleted
                : () =>
                {
                    craft.SetAnimation(IdleAnimation, loop: true, null);
                    change.OnCompleted?.Invoke();
                };
        craft.SetAnimation(change.Animation, change.Loop, then);
    }

    private void OnMoveAppear(Simulate.MoveAppear change)
    {
        if (player.Exists())
            player!.MoveAppear(change.OnCompleted);
    }

    private void OnChangeLevelBullet(Simulate.ChangeLevelBullet change) => current?.SetLevelBullet(change.Level);

    private void OnChangeLevelEvolve(Simulate.ChangeLevelEvolve change) => current?.SetLevelEvolve(change.Level);
}
