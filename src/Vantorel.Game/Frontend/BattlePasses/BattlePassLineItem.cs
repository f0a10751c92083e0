namespace Vantorel.Frontend.BattlePasses;

/// <summary>A stretch of the track's line, filled as far as the progress goes.</summary>
public sealed class BattlePassLineItem : Component
{
    public Image? imgProcess;

    public void SetProcess(float value) => imgProcess?.fillAmount = Numbers.Clamp01(value);
}
