using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>Lights once a day: it is new until the player has looked on that day.</summary>
public class SubscriptionNode : UNode
{
    protected override void OnBuild(StringBuilder builder) =>
        builder.Append(DotRules.Digit(Clock.Today > PrefSaver.instance.SubscriptionNewDay.Date));

    protected override void OnUpdate() => PrefSaver.instance.SubscriptionNewDay = Clock.Today;
}
