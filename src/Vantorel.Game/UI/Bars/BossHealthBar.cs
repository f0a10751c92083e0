namespace Vantorel.UI.Bars;

/// <summary>The bar at the top of the screen. It goes when the boss does.</summary>
public class BossHealthBar : BaseBar
{
    // TODO(characters): AddListenerHealthChanged(boss): add HandleBarChanged to the boss's OnHealthChanged

    public override void HandleBarChanged(float pct)
    {
        base.HandleBarChanged(pct);
        if (pct <= 0)
            Object.Active = false;
    }
}
