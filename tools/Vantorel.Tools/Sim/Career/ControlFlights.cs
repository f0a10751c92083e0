using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// The two flights that show the campaign asks something of the player: the first ship as it comes loses a later
/// level, and a ship whose pointer never moves loses an early one. Either must fall: a wave that never ends, as one
/// would if nothing ever came at a ship that shoots only what is above it, is not a loss.
/// </summary>
internal static class ControlFlights
{
    public const int UnupgradedLevel = 30;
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
            var lost = !result.Won && result.Trouble is null;
            held &= lost;
            var outcome =
                result.Won ? "won"
                : result.Stalled ? "not won"
                : "lost";
            output.WriteLine(
                FormattableString.Invariant(
                    $"control {level}, {who}: {outcome} in {result.Seconds:0.0} s{(result.Trouble is { } why ? $": {why}" : "")}{(lost ? "" : ", not as meant")}"
                )
            );
        }

        return held;
    }
}
