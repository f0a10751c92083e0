/*
 * Keeps loaded panels in a list for reuse and the open ones in a stack whose top is the current
 * panel. Show finds or loads a panel, deals with the current top according to ShowType, then
 * pushes the new one. Hide and Back both close the top through Leave, which shows the panel
 * beneath again. Panels are matched by type name, which is also the name of their prefab.
 */
namespace Vantorel.UI.Panels;

/// <summary>What becomes of the panel on top when another is shown.</summary>
public enum ShowType
{
    DissmissCurrent,
    PauseCurrent,
    KeepCurrent,

    /// <summary>It stays, and a panel that is already shown is shown a second time.</summary>
    Duplicate,
}

/// <summary>A plain stack of panels on a canvas of its own. The game's screens use <see cref="HUD"/> layers instead.</summary>
public abstract class UIPanels<T> : SingletonFreeAlive<T>
    where T : UIPanels<T>
{
    /// <summary>
    /// Joined directly to the panel's name, so it has to end with a slash.
    /// </summary>
    public string TemplateResourcesPath = "Prefabs/UI/Panels/";

    private readonly List<Panel> panels = [];
    private readonly Stack<Panel> activing = [];

    public TPanel? GetPanel<TPanel>()
        where TPanel : Panel => (panels.Find(Is<TPanel>) ?? Load<TPanel>()) as TPanel;

    public bool Activing(Panel? panel) => panel is not null && activing.Contains(panel);

    public void Show<TPanel>(object? data = null, ShowType showType = ShowType.DissmissCurrent)
        where TPanel : Panel
    {
        if (GetPanel<TPanel>() is not { } panel)
            return;

        var isSecond = Activing(panel);
        // A panel already in the stack, even below the top, is not raised or shown again unless a
        // duplicate is asked for.
        if (isSecond && showType != ShowType.Duplicate)
            return;
        // The copy is not added to panels, so GetPanel keeps returning the first instance.
        if (isSecond)
            panel = panel.Copy(Object);

        if (activing.Count > 0 && showType is ShowType.PauseCurrent or ShowType.DissmissCurrent)
            (showType == ShowType.PauseCurrent ? activing.Peek() : activing.Pop()).Hide();
        panel.Show(data, isSecond);
        activing.Push(panel);
    }

    public void Hide<TPanel>()
        where TPanel : Panel
    {
        if (!activing.TryPeek(out var top))
            return;

        if (Is<TPanel>(top))
            Leave(panel => panel.Hide());
        else
            Log.Error($"[Menu] {typeof(TPanel).Name} is not in current activing!");
    }

    public void Back()
    {
        // Checked before Leave, because Leave pops first and a panel that refuses Back would stay
        // visible outside the stack.
        if (activing.TryPeek(out var top) && top.PhysicBackEnable)
            Leave(panel => panel.Back());
    }

    public void HideAll()
    {
        // Pops directly instead of using Leave, which would show each lower panel just before
        // hiding it.
        while (activing.TryPop(out var panel))
            panel.Hide();
    }

    protected override void OnCreated() => Object.GetOrAdd<Canvas>();

    /// <summary>
    /// The exact name is compared, so a subclass does not count as its base panel.
    /// </summary>
    private static bool Is<TPanel>(Panel panel) => panel.GetType().Name == typeof(TPanel).Name;

    private void Leave(Action<Panel> close)
    {
        close(activing.Pop());

        // A spare copy that was paused has been destroyed.
        while (activing.TryPeek(out var gone) && !gone.Exists())
            activing.Pop();
        // The panel is shown without data, so its Show receives null this time.
        if (activing.TryPeek(out var below))
            below.Show();
    }

    private TPanel? Load<TPanel>()
        where TPanel : Panel
    {
        var name = typeof(TPanel).Name;
        var path = $"{TemplateResourcesPath}{name}/{name}";
        if (Assets.TryLoad<SceneObject>(path) is not { } template)
        {
            Log.Error($"[Menu] Can't find prefab at path Resources/{path}");
            return null;
        }

        var panel = template.Copy(Object).Get<TPanel>();
        if (panel is null)
            Log.Error($"[Menu] {name} is not assign");
        else
            panels.Add(panel);
        return panel;
    }
}
