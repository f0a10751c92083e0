namespace Vantorel.Characters.Players.Attacks;

/// <summary>What the hangar's preview can ask of a craft.</summary>
public interface IShipSimulate
{
    /// <summary>It fires at the levels set here, rather than at the player's.</summary>
    bool Active { get; }

    void SetLevelEvolve(int level);

    void SetLevelBullet(int level);

    void SetAnimation(string animation, bool loop, Action? onCompleted);

    void SetAnimation(AnimationType animation, bool loop, Action? onCompleted);

    float GetAnimationDuration(string animation);

    void OnEnter() { }

    void OnExit() { }

    void OnSimulate(bool simulate);
}
