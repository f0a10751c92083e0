using Vantorel.Frontend.Play;

namespace Vantorel.Frontend.Checks;

/// <summary>A step with nothing to do; the free gift is claimed from its own button.</summary>
public sealed class CheckFreeGift : FirstTimeCheck
{
    public override void Check(Action? onCompleted) => onCompleted?.Invoke();
}
