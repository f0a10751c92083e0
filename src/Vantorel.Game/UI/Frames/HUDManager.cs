namespace Vantorel.UI.Frames;

/// <summary>Keeps the live layers in order, and hands them the back key and the focus.</summary>
public sealed class HUDManager : SingletonFreeAlive<HUDManager>
{
    private static readonly HUDComparer comparer = new();

    private readonly List<HUD> huds = [];

    public static void Add(HUD hud)
    {
        if (Instance.huds.Contains(hud))
            return;

        Instance.huds.Add(hud);
        Instance.huds.Sort(comparer);
    }

    public static bool Remove(HUD hud) => Instance.huds.Remove(hud);

    public static int GetHudCount() => Instance.huds.Count;

    /// <summary>The layers from the top down.</summary>
    public static HUD[] GetHudOrder() => [.. Enumerable.Reverse(Instance.huds).Where(hud => hud.Exists())];

    public static IEnumerable<Frame> GetFrameOrder() => GetHudOrder().SelectMany(hud => hud.GetFrameOrder());

    public static bool IsTopHud(HUD hud) => Instance.huds.LastOrDefault() == hud;

    /// <summary>When a layer has emptied, the nearest one below it that shows something gets the focus.</summary>
    public static void OnHiddenFramed(HUD hud)
    {
        if (hud.GetActiveFrameCount() > 0)
            return;

        var below = GetHudOrder().SkipWhile(layer => layer != hud).Select(layer => layer.GetFrameOnTop());
        below.FirstOrDefault(top => top is not null)?.OnFocus(true);
    }

    /// <summary>Does what the back key does, for the buttons on screen.</summary>
    public static void Back()
    {
        if (BackOutOfAdvert())
            return;

        foreach (var hud in GetHudOrder())
        {
            if (hud.Back())
                return;
        }
    }

    /// <summary>Blocks the pointer and the back key, or gives them back.</summary>
    public static void IgnoreUserInput(bool ignore)
    {
        if (!HasInstance)
            return;

        UiPointer.Blocked = ignore;
        Instance.Enabled = !ignore;
    }

    internal static bool BackOutOfAdvert()
    {
        if (!LoadingAdsHUD.HasInstance || !LoadingAdsHUD.Instance.IsShowing)
            return false;

        LoadingAdsHUD.Instance.BackHideLoading();
        return true;
    }

    protected override void Update()
    {
        for (var i = huds.Count - 1; i >= 0; i--)
        {
            if (huds[i].Exists() && huds[i].OnUpdate())
                return;
        }
    }

    private sealed class HUDComparer : IComparer<HUD>
    {
        public int Compare(HUD? x, HUD? y) => Nullable.Compare(x?.order, y?.order);
    }
}
