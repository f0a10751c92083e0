namespace Vantorel.UI.Bars;

/// <summary>The bar that a mini-boss carries.</summary>
public class MiniBossHealthBar : BaseBar
{
    // TODO(characters): `EnemyBase? enemy`; add HandleBarChanged to its OnHealthChanged in OnEnabled, remove it in OnDisabled
}
