using Vantorel.Data.BattlePasses;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>
/// The passes of one mode, one at a time: a pass's track, and arrows to the passes beside it. The next pass opens once
/// the shown one's last tier is reached.
/// </summary>
public class BattlePassPanel : DOTweenFrame
{
    public required BattlePassView battlePassPanel;
    public ButtonBase? btnNext;
    public ButtonBase? btnPrev;
    public UNotiGraphic notiButtonNext = new();
    public UNotiGraphic notiButtonPrev = new();

    private bool bpInitialized;
    private BattlePassesData? hardData;

    public int CurIndex { get; private set; }

    /// <summary>The mode's passes, readable before the panel was ever shown: its holder reads them for its arrows.</summary>
    public BattlePassesData HardData => hardData ??= InitializeData();

    public override string GetCurrentNameFrame() => "menuBattlePass";

    /// <summary>Brings the claims and the arrows up to date for the pass at that index.</summary>
    public void UpdateView(int index)
    {
        CurIndex = index;
        var passes = HardData.battlePasses;
        var progress = GetCurrentProgress();
        battlePassPanel.UpdateUI(passes[index], progress);

        var claims = HardData.ClaimState;
        var hasPrevious = index > 0;
        btnPrev.Present(true, show: hasPrevious);
        notiButtonPrev.SetState(hasPrevious && passes[index - 1].HasClaim(claims, progress));

        var hasNext = index + 1 < passes.Count && progress >= passes[index].MaxStar;
        btnNext.Present(true, show: hasNext);
        notiButtonNext.SetState(hasNext && passes[index + 1].HasClaim(claims, progress));
    }

    public void ButtonNext() => UpdateView(CurIndex + 1);

    public void ButtonPrev() => UpdateView(CurIndex - 1);

    /// <summary>Every showing starts at the first pass.</summary>
    public virtual int GetCurrentIndex() => 0;

    public virtual int GetCurrentProgress() => PrefData.NumberStarCollected;

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected virtual BattlePassesData InitializeData() => GameResource.BattlePass;

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Initialize();
        UpdateView(GetCurrentIndex());
    }

    private void Initialize()
    {
        if (bpInitialized)
            return;

        bpInitialized = true;
        battlePassPanel.Initialize(this);
        btnNext?.AddListener(ButtonNext);
        btnPrev?.AddListener(ButtonPrev);
    }
}
