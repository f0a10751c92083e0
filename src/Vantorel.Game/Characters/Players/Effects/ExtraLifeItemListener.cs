/*
 * Copies PrefData.IsUseExtraLifeItem onto the shield object's active state, once on enabling and
 * again at each OnPlayerExtraLifeItemChanged, so a change of the flag without that event stays
 * unseen until the next enabling.
 */
namespace Vantorel.Characters.Players.Effects;

/// <summary>Shows a shield on the ship until its extra life is spent.</summary>
public class ExtraLifeItemListener : Component
{
    public SceneObject? shield;

    public void SetShieldState(bool active) => shield?.Active = active;

    protected override void OnEnabled()
    {
        Refresh();
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerExtraLifeItemChanged, Refresh);
    }

    protected override void OnDisabled() =>
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerExtraLifeItemChanged, Refresh);

    private void Refresh() => SetShieldState(PrefData.IsUseExtraLifeItem);
}
