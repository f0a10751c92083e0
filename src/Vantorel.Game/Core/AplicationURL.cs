using Vantorel.Platform;

namespace Vantorel.Core;

/// <summary>Opens links outside the game.</summary>
public static class AplicationURL
{
    public static void Open(string? url) => Links.Open(url);
}
