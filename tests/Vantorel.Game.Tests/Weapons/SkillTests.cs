/*
 * Tests ship skills by driving them by hand and checking the state they leave. The constructor
 * writes small YAML scenes into Content and then calls Restart, so a new fixture belongs above
 * that call. Apart from the volley test, which calls a static method, the tests load one of these
 * scenes, copy it or spawn it from a pool, and move time on with Step where the outcome needs it.
 */
using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Weapons.Skills;
using Vantorel.Weapons.Skills.Lasers;

namespace Vantorel.Tests.Weapons;

public class SkillTests : GameTest
{
    public SkillTests()
    {
        Content["Fixtures/Ship.yaml"] = "PlayerSkillBase: { skillsContainer: . }";
        Content["Fixtures/Bomb.yaml"] = """
            SubSkill12AttackComponent: { container: ring, miniSubTemplate: Fixtures/OrbitBullet, explosionLayer: Enemy }
            children: { ring: {} }
            """;
        Content["Fixtures/OrbitBullet.yaml"] = "Skill12Bullet: {}";
        Content["Fixtures/Comets.yaml"] = "Skill10AttackComponent: { firePoint: ., bullet: Fixtures/Comet }";
        Content["Fixtures/Comet.yaml"] = "SubSkill10AttackComponent: {}";
        Content["Fixtures/Jet.yaml"] = "FireLaser: { laserLine: . }\nLineRenderer: {}";
        Restart();
    }

    /// <summary>
    /// Places gives the sideways offsets for a spacing of 1, from the middle outwards with the left
    /// of each pair first; the comparison is in sequence, so that order counts. An odd count has
    /// one at 0 and pairs at 1 around it, while an even count leaves the middle empty and starts
    /// half a spacing out, at -0.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -0.5f, 0.5f, -1.5f, 1.5f })]
    [InlineData(3, new[] { 0f, -1f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void A_barrage_volley_holds_its_count_side_by_side_around_the_nose(int count, float[] places) =>
        Assert.Equal(places, Skill4AttackComponent.Places(count, 1));

    [Fact]
    public void A_win_or_a_death_ends_a_running_skill_once_and_frees_the_bar()
    {
        var ship = Assets.Load<SceneObject>("Fixtures/Ship").Copy().Get<PlayerSkillBase>()!;
        var skill = GameResource.SkillDatas.GetSkillByIndex(3)!;
        skill.CurLevel = 0;
        skill.EquipSkill(ship);
        var ends = 0;
        // Only changes that report an inactive skill are counted, so the activation below adds
        // nothing and a second end would show as 2.
        EventDispatcher.Instance.AddListener<EventKey.OnSkillChange>(change => ends += change.IsActiveSkill ? 0 : 1);

        Assert.Equal(4f, skill.ActiveSkill()); // the barrage's first row
        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerDead);

        Assert.Equal((1, false, false), (ends, skill.IsUsing, GameResource.SkillDatas.BlockUseSkill));
    }

    [Fact]
    public void A_bomb_forgets_the_bullets_that_leave_play_and_goes_quietly_when_the_last_has_gone()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Bomb");
        template.CreatePool(1);
        var bomb = template.Get<SubSkill12AttackComponent>()!.Spawn(Vector2.Zero);
        bomb.Initialize(3, 0, 10, 2, 1, explosion: null);
        // A copy is taken because each Recycle removes a bullet from the bomb's own collection,
        // which would shift the later indexes.
        var bullets = bomb.Bullets.ToArray();

        bullets[0].Recycle();
        Assert.Equal(2, bomb.Bullets.Count);

        bullets[1].Recycle();
        bullets[2].Recycle();
        Step();
        Assert.False(bomb.Object.Active);
        Assert.False(bomb.Attacking);
    }

    [Fact]
    public void A_comet_reused_from_its_pool_keeps_its_own_life_and_not_that_of_its_first_flight()
    {
        var skill = Assets.Load<SceneObject>("Fixtures/Comets").Copy().Get<Skill10AttackComponent>()!;
        var template = Assets.Load<SceneObject>("Fixtures/Comet");
        // With a pool of one, the second Spawn has to hand back the comet that was just recycled.
        template.CreatePool(1);
        var comet = template.Get<SubSkill10AttackComponent>()!;

        var first = comet.Spawn(Vector2.Zero).SetCurve([]).Initialize(skill, 10, 0.5f);
        first.Recycle(); // it hit something early
        var second = comet.Spawn(Vector2.Zero).SetCurve([]).Initialize(skill, 10, 5);
        // The steps must outlast the first life of 0.5 but not the second of 5; a timer left over
        // from the first flight would then have put the comet away.
        Step(45);

        Assert.Same(first, second);
        Assert.True(second.Object.Active);
    }

    [Fact]
    public void An_ended_beam_is_not_drawn_at_all()
    {
        var jet = Assets.Load<SceneObject>("Fixtures/Jet").Copy().Get<FireLaser>()!;
        jet.StartBeam();
        jet.Beaming(false);
        Assert.True(jet.laserLine!.endWidth > 0);

        jet.EndBeam();
        // An end width that was never set turns into -1, so it fails here instead of passing for
        // 0.
        Assert.Equal((0f, 0f), (jet.laserLine.startWidth, jet.laserLine.endWidth ?? -1));
    }
}
