/*
 * Checks two timing rules: an animation's completion callback follows real time and comes once,
 * and a gun that is switched off and on still counts down at single speed. Each test copies its
 * own objects and steps frames by hand. For the gun the StateController is disabled, so that Tick
 * alone drives the countdown.
 */
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.StateMachines;
using Vantorel.Match;
using Vantorel.Match.Records;

namespace Vantorel.Tests.Characters;

public class CharacterFrameworkTests : GameTest
{
    [Fact]
    public void An_animation_calls_back_once_after_its_length_in_real_time_and_a_missing_one_at_once()
    {
        var rig = Assets.Load<SceneObject>("Ships/Skins/Ship01Skin0").Copy().Require<PlayerAnimation>();
        var clip = rig.GetAnimationUngroupName(0);
        var frames = (int)MathF.Ceiling(rig.GetAnimationLength(clip) * 60);
        Assert.InRange(frames, 2, 600);
        var heard = new List<string>();
        // Game time stands still, so only a callback that follows real time can arrive.
        Time.Scale = 0;

        rig.PlayAnimation(clip, onCompleted: () => heard.Add("first"));
        rig.PlayAnimation(clip, onCompleted: () => heard.Add("second"));
        rig.PlayAnimation("noSuchClip", onCompleted: () => heard.Add("missing"));
        Assert.Equal(["missing"], heard);

        // Playing the clip again drops the callbacks still waiting from the first two plays, so
        // only this one is heard.
        rig.PlayAnimation(clip, onCompleted: () => heard.Add("third"));
        Step(frames - 1);
        Assert.Equal(["missing"], heard);
        // Goes a whole clip length further, which would also reveal a second call.
        Step(frames);
        Assert.Equal(["missing", "third"], heard);
    }

    [Fact]
    public void A_controller_switched_off_and_on_again_ticks_once_a_frame()
    {
        Content["Fixtures/Gnat.yaml"] = "{ extends: Enemies/Enemy, with: { hp: 10 } }";
        Content["Fixtures/Match.yaml"] =
            "Game: { gameLoader: loader }\nchildren: { loader: { GameLoader: { content: . } } }";
        Restart();
        Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().SetState(GameState.Playing);
        var enemy = Assets.Load<SceneObject>("Fixtures/Gnat").Copy().Require<EnemyBasic>();
        enemy.Object.Require<StateController>().Enabled = false;
        var gun = enemy.Object.Require<EnemyAttackBasic>();
        gun.SetInfors(
            new EnemyAttackData
            {
                isFire = true,
                timeLoop = 1,
                delayStartFire = 0.5f,
            }
        );

        gun.Enabled = false;
        gun.Enabled = true;
        // The delay of 0.5 s is 30 frames. If switching the gun back on made it tick twice a
        // frame, 25 frames would count as 50 and it would be ready too early.
        Tick(enemy, 25);
        Assert.False(gun.CanAttack());
        Tick(enemy, 6);
        Assert.True(gun.CanAttack());
    }

    private static void Tick(EnemyBase enemy, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            enemy.Countdown();
            Step();
        }
    }
}
