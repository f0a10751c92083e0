/*
 * Puts each loaded SkillData through one fixed row of demands, where a demand pairs a condition
 * that must hold with the text to report when it does not. Breaches takes the skills from
 * LoadedContent and flattens what Demands.Of returns for each. The first demand looks the skill up
 * again in GameResource.SkillDatas, so that catalogue must be in place before the rule runs.
 */
using Vantorel.Data;
using Vantorel.Data.Skills;
using Vantorel.Weapons.Skills;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Every skill can be found by its id, shown, bought, raised and fired.</summary>
public sealed class SkillRule : IContentRule
{
    /// <summary>
    /// The conditions are evaluated before Demands.Of is called, so a skill without levels still
    /// reaches the price checks. Both hold for an empty array, which leaves "it has no level" as
    /// the one complaint about levels. Prices of lengths 0, 2 and 0 fail at the third level.
    /// </summary>
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<SkillData>()
            .Select(each => each.Value)
            .SelectMany(skill =>
                Demands.Of(
                    skill,
                    (GameResource.SkillDatas.GetSkill(skill.id) == skill, "it is not listed, or its id is taken"),
                    (skill.levelSkillDatas.Length > 0, "it has no level"),
                    (skill.costUnlock.Length > 0, "it is unlocked for nothing"),
                    // The level past the last reads as the first, whose empty price shows the skill as maxed.
                    (
                        skill.levelSkillDatas is [] or [{ costUpgrade: [] }, ..],
                        "its first level must have no price, or a skill at its top is charged for nothing"
                    ),
                    (
                        skill.levelSkillDatas.Skip(1).All(level => level.costUpgrade.Length > 0),
                        "a level after the first needs a price, or the skill reads as maxed below it"
                    ),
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
