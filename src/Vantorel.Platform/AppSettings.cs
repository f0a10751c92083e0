namespace Vantorel.Platform;

/// <summary>The choices that whoever ships the game makes for it, in <c>content/Settings.yaml</c>.</summary>
public sealed class AppSettings : Asset
{
    public required string identifier;
}
