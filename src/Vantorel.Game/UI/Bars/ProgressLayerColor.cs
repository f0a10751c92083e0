namespace Vantorel.UI.Bars;

/// <summary>A layered bar with a colour for each layer.</summary>
public class ProgressLayerColor : ProgressLayer
{
    public Color[] primaryColors = [];

    protected override void OnCurrentLayerChanged(int value)
    {
        base.OnCurrentLayerChanged(value);
        if (value >= 1 && value <= primaryColors.Length)
            SetPrimaryColor(primaryColors[value - 1]);
    }
}
