using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>One ring from each gun in turn: the first volley from the first gun, the second from the second...</summary>
public sealed class MiniBoss5Component2 : VolleyPattern<FrontBullet>
{
    public int numberDirection;

    protected override bool IsSilent => slient;

    protected override void Volley(int shot)
    {
        var point = attackPoints[shot];
        point.PlayMuzzle();
        foreach (var direction in Directions.Ring(numberDirection))
            Fire(bullet, point).Shoot(speedBullet, direction);
    }
}
