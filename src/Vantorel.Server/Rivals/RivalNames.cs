namespace Vantorel.Server.Rivals;

/// <summary>Call signs for the rivals, each different.</summary>
internal static class RivalNames
{
    public const int Count = FirstWords * SecondWords;

    // The two counts share no factor, so stepping through both lists at once meets every pair before any repeats.
    private const int FirstWords = 29;
    private const int SecondWords = 24;

    private static readonly string[] First = (
        "Amber Nova Quiet Iron Lunar Swift Cobalt Rogue Solar Frost Neon Ashen Lucky Polar Brass Wild Jade Zero "
        + "Dusty Velvet Ion Scarlet Hollow Misty Onyx Tiny Stray Echo Bold"
    ).Split(' ');

    private static readonly string[] Second = (
        "Kestrel Comet Otter Lance Moth Drift Heron Spark Lynx Orbit Wren Quasar Badger Flare Manta Rook Pike "
        + "Zephyr Gecko Halo Ibis Rivet Marten Kite"
    ).Split(' ');

    public static string Of(int index) => $"{First[index % FirstWords]} {Second[index % SecondWords]}";
}
