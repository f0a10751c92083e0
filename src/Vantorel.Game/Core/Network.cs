using System.Net.NetworkInformation;
using Vantorel.Platform;

namespace Vantorel.Core;

/// <summary>Whether it is worth calling the game server.</summary>
public static class Network
{
    /// <summary>A server on this machine is within reach without any network.</summary>
    public static bool IsInternetAvaiable =>
        Device.ServerAddress is not { IsCompletedSuccessfully: true, Result.IsLoopback: false }
        || NetworkInterface.GetIsNetworkAvailable();
}
