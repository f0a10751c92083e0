namespace Vantorel.UI.Switches;

/// <summary>Ties a slider to a setting: it starts at the setting, and writes every change back.</summary>
public abstract class SliderListener : Component
{
    public required Slider sliderMusic;

    protected abstract float Setting { get; set; }

    protected override void OnStarted()
    {
        sliderMusic.SetSilently(Setting);
        sliderMusic.onValueChanged.AddListener(OnSliderChanged);
        OnSliderChanged(sliderMusic.Value);
    }

    protected virtual void OnSliderChanged(float value) => Setting = value;
}
