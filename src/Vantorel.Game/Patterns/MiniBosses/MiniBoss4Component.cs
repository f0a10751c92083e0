using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Four stones thrown out to both sides, above and below the mini-boss, to fall from there.</summary>
public sealed class MiniBoss4Component : VolleyPattern<StoneBullet>
{
    private const float FieldEdge = 3.5f;

    protected override bool IsSilent => slient;

    protected override void Volley(int shot)
    {
        var (x, y) = (Object.Position.X, Object.Position.Y);
        foreach (var (fromX, toX) in (ReadOnlySpan<(float, float)>)[(-FieldEdge, x - 1), (x + 1, FieldEdge)])
        {
            Throw(Rng.Range(fromX, toX), Rng.Range(y + 0.5f, y + 2));
            Throw(Rng.Range(fromX, toX), Rng.Range(y - 2, y - 0.5f));
        }
    }

    private void Throw(float x, float y) => Fire(bullet, Gun).Shoot(new Vector2(x, y));
}
