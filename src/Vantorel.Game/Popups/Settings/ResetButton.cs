namespace Vantorel.Popups.Settings;

/// <summary>Wipes the whole profile and quits. The game never lets a player see it: it hides itself.</summary>
public sealed class ResetButton : Component
{
    public static void ResetData()
    {
        PrefDatas.DeleteAll();
        World.RequestQuit();
    }

    protected override void OnCreate() => Object.Get<ButtonBase>()?.AddListener(ResetData);

    protected override void OnEnabled() => Object.Active = false;
}
