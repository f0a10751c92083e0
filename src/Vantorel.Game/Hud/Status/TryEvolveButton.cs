using Vantorel.Match;

namespace Vantorel.Hud.Status;

/// <summary>Lets a player who is trying a ship see it evolve.</summary>
public sealed class TryEvolveButton : Component
{
    public required ButtonBase tryButton;

    public void OnTry()
    {
        EventDispatcher.Instance.Dispatch(new EventKey.EvolveActiveSetter(true));
        tryButton.Object.Active = false;
    }

    protected override void OnCreate() => tryButton.AddListener(OnTry);

    protected override void OnEnabled() => tryButton.Object.Active = PrefData.ModePlay == ModePlay.Try;
}
