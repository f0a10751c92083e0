/*
 * A walker with a counting mover shows that AutoMoveAction and CanMoveDecision ask the mover for
 * permission, while MoveAction moves it regardless. Both actions run on one mover, so the second
 * assertion expects the sum of the two counts.
 */
using Vantorel.Characters.Actions;
using Vantorel.Core.StateMachines;

namespace Vantorel.Tests.Characters;

public class ActionTests : GameTest
{
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 1)] // only the plain move goes whether the mover is willing or not
    public void A_move_that_waits_for_the_mover_goes_only_when_it_may(bool canMove, int automatic, int plain)
    {
        Content["Fixtures/Walker.yaml"] = "EnemyBase: { type: Enemy }\nCountingMove: {}";
        Restart();
        var walker = Assets.Load<SceneObject>("Fixtures/Walker").Copy();
        var controller = walker.Add<StateController>();
        var mover = walker.Require<CountingMove>();
        mover.willing = canMove;

        new AutoMoveAction().Act(controller);
        Assert.Equal(automatic, mover.moves);
        new MoveAction().Act(controller);
        Assert.Equal(automatic + plain, mover.moves);
        Assert.Equal(canMove, new CanMoveDecision().Decide(controller));
    }
}

/// <summary>
/// Move counts even when the mover is unwilling, so a count that stays at 0 proves that the action
/// itself held back.
/// </summary>
public sealed class CountingMove : CharacterMoveBase
{
    public bool willing;
    public int moves;

    public override void Move() => moves++;

    public override bool CanMove() => willing;

    public override bool HasMoveCompleted() => true;

    public override bool IsMoving() => false;
}
