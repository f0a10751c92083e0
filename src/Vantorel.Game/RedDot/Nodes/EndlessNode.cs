using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether a stage reward of the endless mode has been earned and not collected.</summary>
public class EndlessNode : UNode
{
    protected override void OnBuild(StringBuilder builder) => builder.Append(DotRules.Digit(HasReward));

    public static bool HasReward
    {
        get
        {
            var collected = PrefData.StageEndlessRewardCollect;
            return collected < GameResource.EndlessModeData.MaxStage && collected < PrefData.CurrentStageEndlessReal;
        }
    }
}
