namespace Vantorel.Characters.Players;

/// <summary>Where active skills are mounted, so that they stay when the craft is changed.</summary>
public class PlayerSkillBase : Component
{
    public required SceneObject skillsContainer;

    public T EquipSkillComponent<T>(T skillAttack)
        where T : Component => skillAttack.Spawn(skillsContainer);
}
