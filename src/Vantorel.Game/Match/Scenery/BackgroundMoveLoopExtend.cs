namespace Vantorel.Match.Scenery;

/// <summary>A strip tile whose speed the match can turn up or down as a whole.</summary>
public sealed class BackgroundMoveLoopExtend : BackgroundMoveLoop
{
    public float _gameSpeed = 1;

    public void SetSpeed(float speed, float gameSpeed) => (speedMove, _gameSpeed) = (speed, gameSpeed);

    public override float Offset() => base.Offset() * _gameSpeed;

    public override BackgroundMoveLoop? Generate(Vector2 position)
    {
        var next = base.Generate(position);
        if (next is BackgroundMoveLoopExtend extended)
            extended.SetSpeed(speedMove, _gameSpeed);
        return next;
    }
}
