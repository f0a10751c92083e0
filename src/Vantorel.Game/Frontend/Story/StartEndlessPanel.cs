using Vantorel.Frontend.StartItems;

namespace Vantorel.Frontend.Story;

/// <summary>
/// A full-screen start of an endless stage, with the start items and rental ships to take along. The game opens the
/// start popups instead; a screen template may hold this frame.
/// </summary>
public class StartEndlessPanel : DOTweenFrame
{
    public Text? title;
    public Text? stage;
    public ItemView? energyView;
    public ItemConsumeSelector? itemConsumeSelector;
    public SpaceshipConsumeSelector? spaceshipSelector;
    public ButtonBase? fightButton;

    public Text? Title => title;
    public Text? Stage => stage;
    public ItemView? EnergyView => energyView;
    public ButtonBase? FightButton => fightButton;
    public ItemConsumeSelector? ItemConsumeSelector => itemConsumeSelector;
    public SpaceshipConsumeSelector? SpaceshipSelector => spaceshipSelector;

    /// <summary>The fight is started by whoever shows the frame.</summary>
    protected virtual void OnFightButtonClicked() { }

    protected override void OnCreate() => fightButton?.AddListener(OnFightButtonClicked);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        itemConsumeSelector?.Show(true, true);
        spaceshipSelector?.Show();
    }
}
