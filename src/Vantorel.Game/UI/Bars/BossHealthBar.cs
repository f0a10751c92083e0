using Vantorel.Characters.Enemies;

namespace Vantorel.UI.Bars;

/// <summary>The bar at the top of the screen. It goes when the boss does.</summary>
public class BossHealthBar : BaseBar
{
    public void AddListenerHealthChanged(EnemyBase boss) => boss.OnHealthChanged += HandleBarChanged;

    public override void HandleBarChanged(float pct)
    {
        base.HandleBarChanged(pct);
        if (pct <= 0)
            Object.Active = false;
    }
}
