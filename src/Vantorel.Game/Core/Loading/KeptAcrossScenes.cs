namespace Vantorel.Core.Loading;

/// <summary>Makes its object last for the rest of the process.</summary>
public sealed class KeptAcrossScenes : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes();
}
