using Vantorel.Pvp;
using Vantorel.Pvp.Cache;
using Vantorel.Services.Purchases;

namespace Vantorel.Frontend.Home;

/// <summary>The layer of the home scene's screens. Its first showing starts the services that a tutorial does not need.</summary>
public sealed class HomeHUD : HUD<HomeHUD>
{
    public const float PreloadDelay = 1;

    public required string managerPath;

    /// <summary>Input is blocked meanwhile.</summary>
    public bool IsPreloading { get; private set; }

    public void PreLoadManager() => StartRoutine(IEPreload());

    protected override void OnStarted()
    {
        base.OnStarted();

        // A ship lent for a match, a try or a side mode is lent no longer once the player is home.
        GameResource.ShipData.ReturnLentShip();
        if (GameConstant.ManagerPreloaded)
            return;

        HUDManager.IgnoreUserInput(true);
        GameConstant.ManagerPreloaded = true;
        // The way here saved nothing, since home had not been reached: what the first start brought, the tutorial's
        // coins among it, is kept now rather than at the next change of scene, which a crash may never reach.
        PrefDatas.Save(onlyLocal: true);
        CacheUserData.UpdateLocalUserData();
        PreLoadManager();
    }

    protected override void OnFrameShowed(Frame frame)
    {
        base.OnFrameShowed(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.HomeHUDChanged(this));
    }

    protected override void OnFrameHidden(Frame frame)
    {
        base.OnFrameHidden(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.HomeHUDChanged(this));
    }

    private IEnumerable<Wait> IEPreload()
    {
        IsPreloading = true;
        yield return Wait.Seconds(PreloadDelay);
        AdsTracking.Instance.Preload();
        yield return Wait.Frame;
        GameIAP.Instance.Preload();
        yield return Wait.Frame;
        CreateManagers();
        yield return Wait.Frame;

        if (GameConstant.CanUploadPvpData)
        {
            GameConstant.CanUploadPvpData = false;
            PrefDatas.SaveUserProfileDataToCloud();
            yield return Wait.Frame;
            PrefDatas.SaveUserPvpDataToCloud();
        }

        PvPCenter.Instance.UpdatePlayerInfomation();
        IsPreloading = false;
        HUDManager.IgnoreUserInput(false);
    }

    private void CreateManagers()
    {
        if (Assets.TryLoad<SceneObject>(managerPath) is { } template)
            template.Copy();
        else
            Logs.LogError("[HomeHUD] Cannnot Instantiate manager by path: " + managerPath);
    }
}
