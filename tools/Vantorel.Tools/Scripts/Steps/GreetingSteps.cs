using Vantorel.Frontend.Play;
using Vantorel.Popups;
using Vantorel.Tools.Playing;
using Vantorel.UI.Frames;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>The calendar, offers and notices that greet the first visit of the play menu in a run.</summary>
public static class GreetingSteps
{
    /// <summary>How long the popup layer must stay empty after the last step, for an offer that comes by itself.</summary>
    private const float Quiet = 1;

    /// <summary>
    /// Lets the play menu's start-up steps run their course, closing with the back key every popup that they show,
    /// and holds once all have completed and the popups have stayed away for a moment.
    /// </summary>
    [ScriptStep]
    public static void Greeted(Script script, float seconds = 60)
    {
        var quiet = 0f;
        Frame? closing = null;
        var held = script.Run.WaitUntil(
            () =>
            {
                if (PopupHUD.Optional?.GetFrameOnTop() is { Showed: true } popup)
                {
                    quiet = 0;
                    if (!UiPointer.Blocked && popup != closing)
                    {
                        Console.WriteLine($"greeted by {popup.GetType().Name}");
                        closing = popup;
                        script.Run.Pointer.Back();
                    }
                    return false;
                }

                closing = null;

                quiet = PlayPanel.StartUpCompleted ? quiet + Time.FrameSeconds : 0;
                return quiet >= Quiet;
            },
            seconds
        );
        if (!held)
            throw new ScriptFailure(
                PlayPanel.StartUpCompleted ? "a popup stays open" : "the start-up steps did not complete"
            );
    }

    /// <summary>For a while, the popup of that class is the only one open: nothing came up beside it or over it.</summary>
    [ScriptStep]
    public static void Alone(Script script, string frameClass, float seconds = 2)
    {
        var crowd = "";
        script.Run.WaitUntil(
            () =>
            {
                var count = PopupHUD.Optional?.GetActiveFrameCount() ?? 0;
                var top = PopupHUD.Optional?.GetFrameOnTop()?.GetType().Name;
                if (count == 1 && top == frameClass)
                    return false;
                crowd = count == 0 ? "none" : $"{count}, {top} on top";
                return true;
            },
            seconds
        );
        if (crowd.Length > 0)
            throw new ScriptFailure($"the popups open are {crowd}, not {frameClass} alone");
    }
}
