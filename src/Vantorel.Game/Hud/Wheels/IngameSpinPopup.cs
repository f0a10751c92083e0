using Vantorel.Shop.Spins;

namespace Vantorel.Hud.Wheels;

/// <summary>
/// A wheel offered after a won level: an advert turns it, and it pays the slot that it stops on. The tenth advert of
/// the day pays a bonus too, and is the last.
/// </summary>
public sealed class IngameSpinPopup : DOTweenFrame
{
    public const int videoRequireBonus = 10;
    public const int levelRequireSpin = 5;

    private const float OfferEveryWin = 0.3f;
    private const float RewardDelaySeconds = 1;

    public required ItemStack bonusReward;
    public ItemStack[] rewards = [];
    public required SpinRotator rewardRotator;
    public ItemDisplayer? bonusRewardView;
    public required SpinItemDisplayer rewardTemplate;
    public required ButtonBase spinButton;
    public TMPElement progressText = new();
    public TMPElement descriptionText = new();
    public Toggle? dontShowAgainToggle;
    public ParticleEmitter? startSpinEffect;
    public ParticleEmitter? endSpinEffect;
    public Image? imgFlashEffect;

    private readonly WheelSlices<SpinItemDisplayer> rewardDisplayers = new(
        (slot, alpha) => slot.SetBackgroundAlpha(alpha)
    );
    private Tween? delayTween;
    private float lastAngle;

    private static PrefSaver Saved => PrefSaver.instance;

    private float SlotAngle => 360f / rewards.Length;

    /// <summary>
    /// Opens the wheel after a win when it is due: always at the fifth unlocked level, after some three wins in ten
    /// beyond it, until the day's adverts are used up or the player has asked for an hour's peace.
    /// </summary>
    public static IngameSpinPopup? CheckIngameSpin()
    {
        var unlocked = PrefData.UnlockLevelCampain;
        var possible = unlocked == levelRequireSpin || (unlocked > levelRequireSpin && Rng.Value <= OfferEveryWin);
        var now = Clock.Now;
        if (!possible || now < Saved.IngameSpinTimeReady)
            return null;

        if (now.Date > Saved.IngameSpinDateTime)
        {
            Saved.IngameSpinDateTime = now.Date;
            Saved.IngameVideoWatched = 0;
        }

        return Saved.IngameVideoWatched < videoRequireBonus ? PopupHUD.Instance.Show<IngameSpinPopup>() : null;
    }

    /// <summary>The slot under the pointer when the wheel stands at that angle.</summary>
    public static int GetIndexByAngle(int capacity, float angle) => SpinRotator.SliceAt(capacity, angle);

    public void LoadRewards()
    {
        bonusRewardView.Present(bonusReward);
        rewardDisplayers.Lay(
            rewardTemplate,
            rewardRotator,
            rewards.Length,
            (slot, index) => slot.SetReward(rewards[index])
        );
    }

    public void OnSpinButtonClicked()
    {
        if (rewardRotator.IsRotate)
            return;

        if (!AdsTracking.Instance.HasRewardVideo())
        {
            Messages.NoAdvert();
            return;
        }

        AdsTracking.Instance.ShowRewardVideo(() =>
        {
            Saved.IngameVideoWatched++;
            ShowProgress();
            RotateSpin();
        });
    }

    public void RotateSpin()
    {
        HUDManager.IgnoreUserInput(true);
        startSpinEffect?.Play();
        PlayFlash(0, 0.7f, 0, 2);

        var drawn = Rng.Range(0, rewards.Length);
        Logs.LogFormat("[IngameSpin] {0}", rewards[drawn].DisplayName);
        var target = SpinRotator.Clamp0360(SlotAngle * drawn);
        lastAngle = rewardRotator.Angle;
        rewardRotator.Rotate(target, angle => lastAngle = angle, OnRotateStopped, SlotAngle, 0);
    }

    /// <summary>Pays the slot that the wheel stopped on, and the bonus with the day's last advert.</summary>
    public void OnRotateComplete(int rewardIndex)
    {
        ItemStack[] paid =
            Saved.IngameVideoWatched >= videoRequireBonus
                ? [rewards[rewardIndex], bonusReward]
                : [rewards[rewardIndex]];
        GameResource.PlayerInventory.Add(paid);
        // The win's own save came as its result opened, before the wheel: a game closed or crashed before the next
        // change of scene must still find the prize. The server's copy waits for that change.
        PrefDatas.Save(onlyLocal: true);

        delayTween?.Kill();
        delayTween = Tweens.Delay(
            RewardDelaySeconds,
            () =>
            {
                Hide();
                HUDManager.IgnoreUserInput(false);
                Payout.Show(paid).SetCurrentNameFrame("menuClaimReward").ReportShownFrom(GetCurrentNameFrame());
            }
        );
    }

    public void PlayFlash(float delay, float startFade, float endFade, float durantion) =>
        SpinRotator.Flash(imgFlashEffect, delay, startFade, endFade, durantion);

    protected override void OnCreate() => spinButton.AddListener(OnSpinButtonClicked);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        dontShowAgainToggle?.SetSilently(false);
        ShowProgress();
        descriptionText.SetText("Generic/desc_video_watch", true, videoRequireBonus);
        LoadRewards();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (dontShowAgainToggle is { IsOn: true })
            Saved.IngameSpinTimeReady = Clock.Now.AddHours(1);
    }

    private void ShowProgress() =>
        progressText.SetText("Generic/txt_video_watch", true, Saved.IngameVideoWatched, videoRequireBonus);

    private void OnRotateStopped()
    {
        PlayFlash(0.05f, 0.7f, 0, 2);
        endSpinEffect?.Play();
        var won = GetIndexByAngle(rewards.Length, lastAngle);
        rewardDisplayers.Win(won);
        OnRotateComplete(won);
    }
}
