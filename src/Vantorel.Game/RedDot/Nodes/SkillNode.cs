using System.Text;
using Vantorel.Data.Skills;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each skill: whether it can be unlocked, then whether its next level can be bought.</summary>
public class SkillNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var skill in GameResource.SkillDatas.GetAllSkills())
        {
            builder.Append(DotRules.Digit(!skill.Unlocked() && DotRules.Affords(skill.CostUnlock)));
            builder.Append(DotRules.Digit(CanUpgrade(skill)));
        }
    }

    public static bool CanUpgrade(SkillData skill) =>
        skill.Unlocked()
        && !skill.CheckMaxLevel()
        && skill.GetLevelSkillByLevel(skill.CurLevel + 1) is { } next
        && DotRules.Affords(next.costUpgrade);
}
