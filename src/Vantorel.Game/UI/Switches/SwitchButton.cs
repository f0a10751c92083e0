namespace Vantorel.UI.Switches;

/// <summary>An on/off setting: a slider with two positions, and a button that flips it.</summary>
public abstract class SwitchButton : SliderListener
{
    public Image? sliderMusicImage;
    public TMPElement sliderMusicContent = new();
    public ButtonBase? switchButton;

    /// <summary>What analytics calls its button.</summary>
    protected abstract string ButtonName { get; }

    protected abstract bool IsOn { get; set; }

    protected sealed override float Setting
    {
        get => IsOn ? 1 : 0;
        set => IsOn = value > 0;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        switchButton?.AddListener(OnWitchButtonClicked);
    }

    protected override void OnSliderChanged(float value)
    {
        // Set as a key, the label follows the language by itself.
        sliderMusicContent.Target?.SetKey(value > 0 ? "Generic/title_on" : "Generic/title_off");
        sliderMusicImage?.grey = value <= 0;
        base.OnSliderChanged(value);
    }

    protected virtual void OnWitchButtonClicked()
    {
        sliderMusic.Value = sliderMusic.Value > 0 ? 0 : 1;
        GameTracking.TrackingButtonPress(ButtonName);
    }
}
