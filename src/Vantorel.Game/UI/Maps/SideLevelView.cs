using Vantorel.Data.Ships;
using Vantorel.Match.SideModes;
using Vantorel.UI.Views;

namespace Vantorel.UI.Maps;

/// <summary>A level of a side mode on its map: its name, the craft it needs, and a lock until it can be flown.</summary>
public abstract class SideLevelView<TSelf, TLevel> : View<TLevel>
    where TSelf : SideLevelView<TSelf, TLevel>
    where TLevel : class
{
    public TMPElement levelName = new();
    public TransformElement lockElement = new();
    public ButtonBaseElement selectButton = new();

    /// <summary>Played while the level is open, such as a pulse round it.</summary>
    public LoopingTween[] animations = [];

    private Action<TSelf>? onSelected;

    public TMPElement LevelName => levelName;
    public TransformElement LockElement => lockElement;
    public ButtonBaseElement SelectButton => selectButton;
    public LoopingTween[] Animations => animations;

    public void OnSelect(Action<TSelf>? callback) => onSelected = callback;

    protected override void OnStarted() => selectButton.Target?.AddListener(() => onSelected?.Invoke((TSelf)this));

    /// <summary>Whether the campaign has come as far as the level asks.</summary>
    protected static bool IsReached(int levelRequire) => PrefData.UnlockLevelCampain + 1 >= levelRequire;

    protected static bool IsOwned(Ship? ship) => ship is not null && ship.IsUnlocked;

    /// <summary>Draws the name, and the lock, button and animations by whether the level is open.</summary>
    protected void ShowState(string name, int level, bool open)
    {
        levelName.SetText(name, localization: true, level);
        lockElement.Target?.Active = !open;
        selectButton.SetInteractable(open);
        foreach (var animation in animations)
        {
            if (!animation.Exists())
                continue;

            if (open)
            {
                animation.Stop();
                animation.Play();
            }
            else
            {
                animation.Pause();
            }
        }
    }

    protected void ShowEmpty() => selectButton.SetInteractable(false);
}

/// <summary>A drone-mode level: open once the campaign reaches it and its drone and one of its ships are owned.</summary>
public sealed class DroneLevelView : SideLevelView<DroneLevelView, DroneLevelCollection.LevelData>
{
    public ImageElement droneIcon = new();

    public ImageElement DroneIcon => droneIcon;

    public override void Show()
    {
        if (Model is not { } level)
        {
            ShowEmpty();
            return;
        }

        var drone = GameResource.ShipData.GetDroneById(level.DroneRequire);
        if (drone is not null)
            droneIcon.Target?.sprite = drone.Icon;

        var open =
            IsReached(level.LevelRequire)
            && IsOwned(drone)
            && level.difficultDatas.Any(difficult => IsOwned(GameResource.ShipData.GetShipById(difficult.ShipRequire)));
        ShowState(level.Name, level.Level, open);
    }
}

/// <summary>A ship-mode level: open once the campaign reaches it and its ship is owned.</summary>
public sealed class ShipLevelView : SideLevelView<ShipLevelView, ShipLevelCollection.LevelData>
{
    public ImageElement shipIcon = new();

    public ImageElement ShipIcon => shipIcon;

    public override void Show()
    {
        if (Model is not { } level)
        {
            ShowEmpty();
            return;
        }

        var ship = GameResource.ShipData.GetShipById(level.ShipRequire);
        if (ship is not null)
            shipIcon.Target?.sprite = ship.Icon;

        ShowState(level.Name, level.Level, IsReached(level.LevelRequire) && IsOwned(ship));
    }
}
