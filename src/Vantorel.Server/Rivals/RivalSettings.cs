namespace Vantorel.Server.Rivals;

/// <summary>How many computer-made rivals there are, and how far they have come in the game.</summary>
internal sealed class RivalSettings
{
    public int Count { get; set; }
    public int MinPower { get; set; }
    public int MaxPower { get; set; }

    /// <summary>The most rank points that a rival can hold.</summary>
    public int TopPoints { get; set; }

    /// <summary>The campaign level that the strongest rival has reached.</summary>
    public int Levels { get; set; }

    /// <summary>How many cards the game has.</summary>
    public int Cards { get; set; }
}
