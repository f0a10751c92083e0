using Vantorel.Tools.Scripts;

namespace Vantorel.Tools.Sim;

/// <summary>Hands the ship to the autopilot in a script, careful or reckless, and takes it back.</summary>
public static class AutopilotSteps
{
    [ScriptStep]
    public static void Autopilot(Script script, string state)
    {
        var pilot = script.Note<Pilot>();
        pilot.Flier ??= new Autopilot(script.Run);
        switch (state)
        {
            case "on":
                pilot.Flier.Reckless = false;
                pilot.Flier.Engage();
                break;
            case "reckless":
                pilot.Flier.Reckless = true;
                pilot.Flier.Engage();
                break;
            case "off":
                pilot.Flier.Disengage();
                break;
            default:
                throw new ScriptFailure($"autopilot is on, reckless or off, not '{state}'");
        }
    }

    private sealed class Pilot
    {
        public Autopilot? Flier { get; set; }
    }
}
