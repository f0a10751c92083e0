using Simulate = Vantorel.Core.Events.EventKey.Simulate;

namespace Vantorel.UI.Ships;

/// <summary>
/// The live preview of the page: the ship flies in, shows its evolution if it has one, and fires each of its gun
/// levels in turn up to that of its Power, then rests.
/// </summary>
public partial class DetailShipDisplayer
{
    private const float AppearDelay = 0.5f;
    private const float BulletLevelSeconds = 1;

    private Tween? shipTween;
    private int level;

    private void UpdateShipSimulate(bool reload)
    {
        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeSimulate(false));
        if (!reload)
        {
            OnMoveAppearCompleted();
            return;
        }

        var ship = Model!;
        bus.Dispatch(new Simulate.ChangeShip(GameResource.ShipData.GetIndexShip(ship), -1));
        bus.Dispatch(new Simulate.ChangeLevelEvolve(ship.CurrentLevelEvolve));
        shipTween?.Kill();
        shipTween = Tweens
            .Delay(AppearDelay, () => bus.Dispatch(new Simulate.MoveAppear(OnMoveAppearCompleted)))
            .BoundTo(this);
    }

    private void OnMoveAppearCompleted()
    {
        if (Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeLevelEvolve(ship.CurrentLevelEvolve));
        bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, StartShootSimulate));
    }

    private void StartShootSimulate()
    {
        if (!Object.ActiveInHierarchy || Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        if (ship.CurrentLevelEvolve <= 0)
        {
            bus.Dispatch(new Simulate.ChangeSimulate(true));
            level = 0;
            ChangeLevelBullet();
            return;
        }

        SoundManager.Optional?.PlayStartEvolveEffect();
        bus.Dispatch(
            new Simulate.ChangeAnimationType(
                AnimationType.EvolveStart,
                false,
                () =>
                {
                    if (!Object.ActiveInHierarchy)
                        return;

                    bus.Dispatch(new Simulate.ChangeSimulate(true));
                    level = 0;
                    ChangeLevelBullet();
                    bus.Dispatch(new Simulate.PlayEvolveEffect());
                }
            )
        );
    }

    // Shows the ship's guns one level after another, up to the level of its Power.
    private void ChangeLevelBullet()
    {
        if (Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeLevelBullet(level));
        level++;
        var power = ship.GetStat(StatType.Power);
        var limit = ship.IsUnlocked ? power?.CurrentLevel ?? 0 : power?.StartupLevel ?? 0;
        if (level < limit)
        {
            shipTween?.Kill();
            shipTween = Tweens
                .Delay(
                    BulletLevelSeconds,
                    () =>
                    {
                        if (Object.ActiveInHierarchy)
                            ChangeLevelBullet();
                    }
                )
                .BoundTo(this);
            return;
        }

        bus.Dispatch(new Simulate.ChangeLevelBullet(int.MinValue));
        bus.Dispatch(new Simulate.ChangeLevelEvolve(int.MinValue));
        bus.Dispatch(new Simulate.ChangeSimulate(false));
        if (ship.CurrentLevelEvolve <= 0)
        {
            bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, null));
            return;
        }

        SoundManager.Optional?.PlayEndEvolveEffect();
        bus.Dispatch(
            new Simulate.ChangeAnimationType(
                AnimationType.EvolveEnd,
                false,
                () =>
                {
                    if (Object.ActiveInHierarchy)
                        bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, null));
                }
            )
        );
    }
}
