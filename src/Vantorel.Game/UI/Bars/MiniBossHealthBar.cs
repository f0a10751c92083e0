/*
 * Follows one enemy's health while enabled: enabling refills the bar and subscribes, disabling
 * stops the trail and unsubscribes, so the enemy field must hold the same enemy at both moments.
 */
using Vantorel.Characters.Enemies;

namespace Vantorel.UI.Bars;

/// <summary>The bar that a mini-boss carries.</summary>
public class MiniBossHealthBar : BaseBar
{
    public EnemyBase? enemy;

    public void AddListenerHealthChanged(EnemyBase? enemy) => enemy?.OnHealthChanged += HandleBarChanged;

    public void RemoveListenerHealthChanged(EnemyBase? enemy) => enemy?.OnHealthChanged -= HandleBarChanged;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AddListenerHealthChanged(enemy);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RemoveListenerHealthChanged(enemy);
    }
}
