namespace Vantorel.Services.Cloud;

/// <summary>The form fields of the cloud calls, and the nodes that hold the four copies of a profile.</summary>
public static class APIConfig
{
    public const string uid = "uid";
    public const string node = "node";
    public const string data = "data";

    public const string UserInfo = "UserInfo";
    public const string PVPData = "PVPData";
    public const string UserProfile = "UserProfile";
    public const string UserData = "UserData";
}
