/*
 * Forms the tree that AdsSetting reads and writes as JSON: ApiInfo holds the game's details and
 * AdsInfo, which holds the four advert sections. Strings start empty, numbers at zero and sections
 * as new objects, so a key missing from the JSON leaves that default and not null. A renamed field
 * no longer matches JSON already stored or shipped, and its value is lost.
 */
namespace Vantorel.Services.Ads.Legacy;

/// <summary>The older layer's configuration. The field names are the keys of its JSON.</summary>
public sealed class ApiInfo
{
    public GameInfo info = new();
    public AdsInfo ads = new();
}

public sealed class GameInfo
{
    public string type = "";
    public string name = "";
    public string package = "";
    public string version_name = "";
    public string version_code = "";
    public string tracking_id = "";
    public string onesignal_code = "";
    public string facebook_name = "";
    public string facebook_app_id = "";
    public string developer = "";
}

public sealed class AdsInfo
{
    public AdmobInfo admob = new();
    public BackupInfo backup = new();
    public ControlInfo control = new();
    public ShowInfo show = new();
}

public sealed class AdmobInfo
{
    public string banner = "";
    public string admob_id = "";
    public string interstitial = "";
    public string video = "";
}

public sealed class BackupInfo
{
    public string startapp = "";
    public string videonetads = "";
}

public sealed class ControlInfo
{
    public string interstitial = "";
    public string video = "";
}

public sealed class ShowInfo
{
    public int x1;
    public int x2;
    public int x3;
    public int x4;
    public int x5;
}
