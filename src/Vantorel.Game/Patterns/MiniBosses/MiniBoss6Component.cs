namespace Vantorel.Patterns.MiniBosses;

/// <summary>Bursts of three shots about exactly straight down, with no clip of its own.</summary>
public sealed class MiniBoss6Component : MiniBoss1Component2
{
    public MiniBoss6Component() => attackAnim = null;

    protected override Vector2 Centre => Vector2.Down;
}
