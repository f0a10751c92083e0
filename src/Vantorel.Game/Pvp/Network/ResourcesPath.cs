namespace Vantorel.Pvp.Network;

/// <summary>The templates that a room service spawns for every member, by name.</summary>
public sealed class ResourcesPath : Asset
{
    public string Ball = "";
}
