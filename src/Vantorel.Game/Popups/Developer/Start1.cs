using Vantorel.Characters.Players;
using Vantorel.Match;

namespace Vantorel.Popups.Developer;

/// <summary>
/// Cheat buttons for a match under test: more power, the super power, and a field cleared of enemies. They exist only
/// on a developer's device.
/// </summary>
public sealed class Start1 : Component
{
    public PlayerBase? player;
    public ButtonBase? btnUpPower;
    public ButtonBase? btnSuperPower;
    public ButtonBase? btnCheatCoin;
    public ButtonBase? btnCheatShow;

    public bool IsShown { get; private set; }

    /// <summary>Hides the buttons by turning them see-through, or shows them again.</summary>
    public void ShowCheat()
    {
        foreach (var button in new[] { btnUpPower, btnSuperPower, btnCheatCoin, btnCheatShow })
            button?.Background?.SetAlpha(IsShown ? 0 : 1);
        IsShown = !IsShown;
    }

    public void UpPower() => Player()?.PowerUp();

    public void SuperPower() => Player()?.SetSuperPower(true);

    public void CheateCoin() => Battle.Match?.gameLoader.ClearAllEnemies();

    protected override void OnEnabled()
    {
        if (!Logs.IsEnable())
            Object.Active = false;
    }

    protected override void OnStarted()
    {
        btnUpPower?.AddListener(UpPower);
        btnSuperPower?.AddListener(SuperPower);
        btnCheatCoin?.AddListener(CheateCoin);
        btnCheatShow?.AddListener(ShowCheat);
    }

    private PlayerBase? Player() => player.Exists() ? player : Battle.Match?.Player;
}
