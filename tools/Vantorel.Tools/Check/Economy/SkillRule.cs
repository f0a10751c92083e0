using Vantorel.Data;
using Vantorel.Data.Skills;
using Vantorel.Weapons.Skills;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Every skill can be found by its id, shown, unlocked and fired.</summary>
public sealed class SkillRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<SkillData>()
            .Select(each => each.Value)
            .SelectMany(skill =>
                Demands.Of(
                    skill,
                    (GameResource.SkillDatas.GetSkill(skill.id) == skill, "it is not listed, or its id is taken"),
                    (skill.levelSkillDatas.Length > 0, "it has no level"),
                    (
                        skill.skillAttackTemplate?.Value.Get<SkillAttackComponent>() is not null,
                        "it has no attack to fire"
                    ),
                    (skill.icon is not null, "it has no icon"),
                    Demands.Text(skill.NameSkill),
                    Demands.Text(skill.TitleSkill)
                )
            );
}
