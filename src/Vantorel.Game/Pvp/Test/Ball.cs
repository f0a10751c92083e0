using Vantorel.Pvp.Network;

namespace Vantorel.Pvp.Test;

/// <summary>A ball that its owner drags about; its place and a score go out as the owner's values.</summary>
public sealed class Ball : NetClient
{
    public const string ScoreKey = "Score";
    public const string PosKey = "Pos";

    private bool touching;

    public PvPPlayerProperties? Properties { get; private set; }

    public int Score
    {
        get => Properties?.GetAs(ScoreKey, 0) ?? 0;
        set => Properties?.Set(ScoreKey, value);
    }

    public Vector2 Pos
    {
        get => Properties?.GetAs(PosKey, Vector2.Zero) ?? Vector2.Zero;
        set => Properties?.Set(PosKey, value);
    }

    /// <summary>The owner's ball is the larger one, on the left.</summary>
    public void Init(PvPPlayerProperties properties)
    {
        Properties = properties;
        Score = 0;
        (Pos, Object.LocalScale) = IsMine ? (new Vector2(-1, 0), new Vector2(1.3f)) : (new Vector2(1, 0), Vector2.One);
    }

    public void OnDrag(Vector2 position)
    {
        Object.LocalPosition = new Vector2(position.X, position.Y + 0.5f);
        Pos = Object.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (!touching && Pointer.IsDown)
            touching = true;
        else if (touching && !Pointer.IsDown)
            touching = false;

        if (touching)
            OnDrag(Canvas.ToWorld(Pointer.Position));
    }
}
