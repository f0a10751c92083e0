namespace Vantorel.Core.Variants;

/// <summary>Hides something that is only for testers.</summary>
public sealed class TestModeController : Component
{
    public SceneObject? testObject;

    protected override void OnCreate() => testObject?.Active = false;
}
