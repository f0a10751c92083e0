/*
 * Sets the flags of one autopilot by the script's word, then engages or disengages it; the flying
 * itself happens in the run's frame event, so the step returns at once.
 */
using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Sim;

/// <summary>Hands the ship to the autopilot in a script, careful, reckless or patient, and takes it back.</summary>
public static class AutopilotSteps
{
    [ScriptStep]
    public static void Autopilot(Script script, string state)
    {
        var pilot = script.Note<Pilot>();
        // Reused once made, since only the autopilot that was engaged can unhook its own flight on
        // "off".
        pilot.Flier ??= new Autopilot(script.Run);
        switch (state)
        {
            case "on":
                (pilot.Flier.Reckless, pilot.Flier.LeavesPickups) = (false, false);
                // In mid-flight this resets nothing: the flags set above simply steer the next
                // frame.
                pilot.Flier.Engage();
                break;
            case "reckless":
                (pilot.Flier.Reckless, pilot.Flier.LeavesPickups) = (true, false);
                pilot.Flier.Engage();
                break;
            case "patient":
                (pilot.Flier.Reckless, pilot.Flier.LeavesPickups) = (false, true);
                pilot.Flier.Engage();
                break;
            case "off":
                pilot.Flier.Disengage();
                break;
            default:
                throw new ScriptFailure($"autopilot is on, reckless, patient or off, not '{state}'");
        }
    }

    private sealed class Pilot
    {
        public Autopilot? Flier { get; set; }
    }
}
