using Vantorel.Frontend.Home;
using Vantorel.Popups.Vip;
using Vantorel.UI.Items;

namespace Vantorel.UI.Ships;

/// <summary>
/// The page of the chosen ship or drone above the hangar's row: name, description, the player's power and the
/// craft itself, with buttons to step to its neighbours. It redraws itself when the inventory or the skins change.
/// </summary>
public abstract class BaseDetailShipDisplayer : SimpleShipDisplayer
{
    /// <summary>Opens the ranges of combat power.</summary>
    public ButtonBase? btnCombatPower;
    public ButtonBase? previousButton;
    public ButtonBase? nextButton;
    public Text? shipName;
    public Text? shipDescription;
    public Text? shipPower;
    public SkeletonGraphicElement skeletonGraphic = new();
    public ParticleEmitter? upgradeParticle;
    public string nameButtonTab = "";
    public string nameContentTab = "";

    private Action? onReload;
    private Action? onPrevious;
    private Action? onNext;

    public string NameButtonTab => nameButtonTab;
    public string NameContentTab => nameContentTab;

    public BaseDetailShipDisplayer OnReload(Action? callback)
    {
        onReload = callback;
        return this;
    }

    public BaseDetailShipDisplayer OnNext(Action? callback)
    {
        onNext = callback;
        return this;
    }

    public BaseDetailShipDisplayer OnPrevious(Action? callback)
    {
        onPrevious = callback;
        return this;
    }

    public void SetPreviousButtonState(bool interactable, bool show) => previousButton.Present(interactable, show);

    public void SetNextButtonState(bool interactable, bool show) => nextButton.Present(interactable, show);

    public void SetName(Phrase text, bool show = true) => shipName.Present(text, show);

    public void SetDescription(Phrase text, bool show = true) => shipDescription.Present(text, show);

    public void SetPower(Phrase text, bool show = true) => shipPower.Present(text, show);

    public override void Show()
    {
        base.Show();
        Reload(true);
    }

    public void Reload() => Reload(false);

    public virtual void Reload(bool reloadSkeleton)
    {
        if (Model is not { } ship)
        {
            SetName(null, false);
            SetDescription(null, false);
            SetPower(null, false);
            skeletonGraphic.Target?.Object.Active = false;
            return;
        }

        ShowTexts(ship);
        PlayShipAnimation(reloadSkeleton);
    }

    /// <summary>Starts the craft's intro, or its idle loop when it has none; the intro runs into the loop.</summary>
    public void PlayShipAnimation(bool reloadSkeleton)
    {
        if (!reloadSkeleton || Model is not { } ship)
            return;

        var intro = ship.StartingAnim;
        if (string.IsNullOrEmpty(intro))
            SetSkeletonGraphic(ship.CurrentSkeletonData, ship.IdleAnim, startingLoop: true);
        else
            SetSkeletonGraphic(ship.CurrentSkeletonData, intro, startingLoop: false);
    }

    /// <summary>Puts another craft in the preview, starting on the clip given; one that ends gives way to the idle loop.</summary>
    public void SetSkeletonGraphic(RigData? data, string startingAnimation, bool startingLoop, bool show = true)
    {
        if (skeletonGraphic.Target is not { } rig)
            return;

        rig.Object.Active = show;
        if (!show)
            return;

        rig.Completed -= OnAnimationCompleted;
        skeletonGraphic.Initialize(data, startingAnimation, startingLoop);
        rig.Completed += OnAnimationCompleted;
    }

    public void SetSkeletonAnimation(string name, bool loop) => skeletonGraphic.Target?.SetAnimation(0, name, loop);

    public abstract void OnBuyByCoin(Ship ship);

    public abstract void OnBuyByGem(Ship ship);

    /// <summary>Opens the ranges of combat power, over the home screens.</summary>
    public void OnCPButtonClicked() => HomeHUD.Optional?.Open<CombatPowerPanel>("btn_combatPower");

    protected void CallReload() => onReload?.Invoke();

    protected void ShowTexts(Ship ship)
    {
        SetName(Phrase.Key(ship.DisplayName));
        SetDescription(Phrase.Key(ship.DisplayDescription));
        SetLocked(!ship.IsUnlocked);
        SetPower(GameResource.CurrentPower.GetGroupedString());
    }

    protected void PlayUpgradeEffect() => upgradeParticle?.Play();

    /// <summary>The reward popup of a craft just bought, without the offer to double it.</summary>
    protected static GetRewardPopup ShowUnlocked(Ship craft) =>
        Payout.Show(new ItemStack(craft.id, 1)).SetDoubleButtonState(false, false);

    /// <summary>Buys the craft on the page in one way, then shows the page again.</summary>
    protected void Buy(Action<Ship> buy)
    {
        if (Model is not { } craft)
            return;

        buy(craft);
        Show();
    }

    protected override void StartSlot()
    {
        previousButton?.AddListener(() => onPrevious?.Invoke());
        nextButton?.AddListener(() => onNext?.Invoke());
        btnCombatPower?.AddListener(OnCPButtonClicked);
        this.RegisterListener(EventKey.OnPlayerInventoryChanged, Reload, untilDisable: false);
        this.RegisterListener(EventKey.OnSkinOwnerChanged, Reload, untilDisable: false);
    }

    protected override void OnEnabled() => upgradeParticle?.Stop(clear: true);

    private void OnAnimationCompleted(Playback playback)
    {
        if (Model is { } ship && playback.Track == 0 && !playback.Loop)
            SetSkeletonAnimation(ship.IdleAnim, loop: true);
    }
}
