namespace Vantorel.Characters.Bosses;

/// <summary>What a boss of the campaign or of a boss battle pays as it dies.</summary>
public static class BossRewards
{
    public static void Pay(Vector2 position)
    {
        // TODO(match): gems, the defeat bonus and the campaign's chips
    }
}
