using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// The two flights that show the campaign asks something of the player: the first ship as it comes loses a later
/// level, and a ship whose pointer never moves loses an early one.
/// </summary>
internal static class ControlFlights
{
    public const int UnupgradedLevel = 20;
    public const int StillLevel = 4;

    /// <summary>Flies both on a fresh profile with the levels before them open; true if both were lost.</summary>
    public static bool Fly(GameRun run, Autopilot autopilot, TextWriter output)
    {
        var flight = new CampaignFlight(run, autopilot);
        PrefData.UnlockLevelCampain = UnupgradedLevel - 1;
        var held = true;
        foreach (
            var (level, steered, who) in (ReadOnlySpan<(int, bool, string)>)
                [(StillLevel, false, "a ship that stands still"), (UnupgradedLevel, true, "the unupgraded first ship")]
        )
        {
            var result = flight.Fly(level, steered);
            var lost = result is { Won: false, Trouble: null };
            held &= lost;
            output.WriteLine(
                FormattableString.Invariant(
                    $"control {level}, {who}: {(result.Won ? "won" : "lost")} in {result.Seconds:0.0} s{(result.Trouble is { } why ? $", failed: {why}" : lost ? "" : ", not as meant")}"
                )
            );
        }

        return held;
    }
}
