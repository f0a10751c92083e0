namespace Vantorel.Tools;

/// <summary>The source tree that these tools were built in.</summary>
public static class Checkout
{
    public static string PathOf(string relative) =>
        Path.Combine(Path.GetDirectoryName(GameHost.ContentFolder)!, relative);
}
