namespace Vantorel.Characters.Players.Attacks;

/// <summary>A craft that has a rig to animate.</summary>
public interface IPlayerAnimator
{
    PlayerAnimation? Animator { get; }
}
