namespace Vantorel.Popups.Vip;

/// <summary>Tells how many VIP points the shown level still needs, and how points are earned.</summary>
public class VipInfoPopup : MessagePopup
{
    public Text? vipPointRequire;

    public Text? VipPointRequire => vipPointRequire;
}
