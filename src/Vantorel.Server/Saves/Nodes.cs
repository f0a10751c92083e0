namespace Vantorel.Server.Saves;

/// <summary>The four records that make up a profile in the cloud.</summary>
internal static class Nodes
{
    public const string UserData = "UserData";
    public const string UserInfo = "UserInfo";
    public const string PvpData = "PVPData";
    public const string UserProfile = "UserProfile";

    public static bool Exists(string node) => node is UserData or UserInfo || IsPublic(node);

    /// <summary>Whether other players may read it.</summary>
    public static bool IsPublic(string node) => node is PvpData or UserProfile;
}
