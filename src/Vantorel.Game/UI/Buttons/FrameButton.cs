namespace Vantorel.UI.Buttons;

/// <summary>Makes the button on its object a way out of its frame.</summary>
public abstract class FrameButton : Component
{
    /// <summary>By default, the frame that the button is in.</summary>
    public Frame? frame;

    private ButtonBase? button;

    public abstract void Close();

    protected override void OnCreate()
    {
        frame ??= Object.GetInParents<Frame>();
        button = Object.Get<ButtonBase>();
    }

    protected override void OnStarted() => button?.AddListener(Close);

    protected override void OnDestroyed() => button?.onClick.RemoveListener(Close);
}
