namespace Vantorel.Characters.Players;

/// <summary>A character that a weapon or a booster can shield from hits.</summary>
public interface IShield
{
    void TurnOnShield(float duration, bool showEffect);

    void TurnOffShield();
}
