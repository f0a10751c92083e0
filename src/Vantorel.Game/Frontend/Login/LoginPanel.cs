/*
 * Runs the start as a chain of callbacks: consent, logs, local files, sign-in, device check,
 * profile sync. Each step calls the next, and the chain ends in StartGame by way of either Play or
 * Guest. Those two set the flags that later code reads to tell a signed-in player from a guest. An
 * account held by another device breaks the chain with a message.
 */
using Vantorel.Core.Consent;
using Vantorel.Persistence.Legacy;
using Vantorel.Platform;
using Vantorel.Protocol;
using Vantorel.Services.Cloud;
using Vantorel.Services.Messaging;
using Vantorel.Services.Remote;
using Vantorel.Services.Web;

namespace Vantorel.Frontend.Login;

/// <summary>The first screen. It signs the player in, puts the right profile in place, and creates the managers.</summary>
public sealed class LoginPanel : DOTweenFrame
{
    /// <summary>Created in this order once the profile is in place.</summary>
    public required LazyAsset<SceneObject>[] managers;

    public Text? versionText;

    public override Frame OnBack() => this;

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Localization.CurrentLanguage = Localization.CurrentLanguage;
        versionText?.text = "v" + Device.Version;
        GDPR.Instance.Preload(OnEnterGame);
    }

    private void OnEnterGame()
    {
        SceneLoader.Instance.SetLoadingContent(SceneLoader.LoadingText);
        // Both callbacks are the same method, so the start goes on whichever of them is called.
        Logs.Initialize(CheckConvertData, CheckConvertData);
    }

    private void CheckConvertData()
    {
        // Open returns false when there is no file of pairs, and only then does the migration run.
        // It has to finish before CheckLogin, which leads to code that reads the profile.
        if (!LocalProfile.Open())
            KeyMigration.Run();
        CheckLogin();
    }

    private void CheckLogin()
    {
        if (Network.IsInternetAvaiable)
            GameCenter.Instance.Login(LoginSuccessed, LoginFailed);
        else
            Guest();
    }

    private void LoginFailed()
    {
        Logs.Log("[Login] Failed!");
        Guest();
    }

    private void LoginSuccessed()
    {
        Logs.Log("[Login] Successed!");
        FirebasePermissionListener.Register();
        RemoteConfig.Instance.Preload();

        var player = GameCenter.Instance;
        var form = WebForm
            .Create("uid", player.GetUserId())
            .Set("name", player.GetUserName())
            .Set("email", "")
            .Set("device", Device.Id);
        CloudMessaging.Instance.Preload(new(ApiPaths.UserRegister, form));
        CheckOnlineDevice();
    }

    private void CheckOnlineDevice()
    {
        Logs.Log("[Login] Check Device!");
        GameCenter.Instance.GetOnlineStatus(CheckDevice, SyncData);
    }

    /// <summary>
    /// Only a matching device id leads on to SyncData. Otherwise nothing further is called, and the
    /// player stays on this screen with the message.
    /// </summary>
    private void CheckDevice(GameCenter.OnlineStatus status)
    {
        Logs.LogFormat("[Login] Sever Device {0} {1} My Device {2}", status.Device, status.Time, Device.Id);
        if (status.Device == Device.Id)
            SyncData();
        else
            LoginHUD.Optional?.ShowAccountInUse(status);
    }

    private void SyncData() => new ProfileSync(Play, Guest).Run();

    /// <summary>
    /// With CanUploadPvpData false, HomeHUD's preload skips its upload of the profile and PvP
    /// records.
    /// </summary>
    private void Guest()
    {
        (PrefDatas.IsGuest, GameConstant.CanUploadPvpData) = (true, false);
        LocalProfile.LoadGuestRecords();
        LocalProfile.LoadUserData();
        StartGame();
    }

    private void Play()
    {
        (PrefDatas.IsGuest, GameConstant.CanUploadPvpData) = (false, true);
        StartGame();
    }

    private void StartGame()
    {
        // Reads IsGuest, so Guest and Play must set it before they call this.
        SceneLoader.Instance.SetLoadingContent(PrefDatas.IsGuest ? "PvP/txt_login" : SceneLoader.LoadingText);
        foreach (var manager in managers)
            manager.Value.Copy();
    }
}
