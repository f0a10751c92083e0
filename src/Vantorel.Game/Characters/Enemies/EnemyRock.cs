/*
 * Starts a falling rock from its wave record: SetInfor passes the speed to the RockMove on the
 * same object, then sets the position, and initialises the rock last.
 */
using Vantorel.Match.Records;

namespace Vantorel.Characters.Enemies;

/// <summary>An obstacle of a rock wave.</summary>
public sealed class EnemyRock : FallingEnemy
{
    private const float StartHeight = 8;

    public override CharacterType CharacterType => CharacterType.Rock;

    protected override Pickup PowerUp => Pickup.RockPowerUp;

    public void SetInfor(RockData data)
    {
        Object.Require<RockMove>().SetSpeed(data.speed);
        TakeRecord(data);
        Object.LocalPosition = new(data.x, StartHeight);
        Initalize();
    }
}
