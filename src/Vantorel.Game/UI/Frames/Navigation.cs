namespace Vantorel.UI.Frames;

/// <summary>Going from screen to screen in the way that analytics wants to hear of it.</summary>
public static class Navigation
{
    /// <summary>Reports the press of a button, shows the screen that it leads to, and reports that too.</summary>
    /// <param name="from">The screen that holds the button; by default the one on top.</param>
    /// <param name="named">The analytics name for a popup that has none of its own.</param>
    public static TFrame Open<TFrame>(
        this HUD layer,
        string button,
        Frame? from = null,
        string? named = null,
        bool hideCurrent = false,
        bool pauseCurrent = false
    )
        where TFrame : Frame
    {
        var previous = GameTracking.TrackingButtonPress(button, from);
        var frame = layer.Show<TFrame>(hideCurrent: hideCurrent, pauseCurrent: pauseCurrent);
        if (named is not null && frame is BasePopup popup)
            popup.SetCurrentNameFrame(named);
        return frame.ReportShownFrom(previous);
    }

    /// <summary>Reports the screen that is on top now that the named one has closed.</summary>
    public static void ReportReturnFrom(string closed) => GameInfor.GetOnTopFrame()?.ReportShownFrom(closed);

    extension<T>(T frame)
        where T : Frame
    {
        public T SetPreviousNameFrame(string? name)
        {
            frame.NamePreviousFrame = name;
            return frame;
        }

        public T ReportShownFrom(string? previous)
        {
            GameTracking.TrackingMenuShow(frame.SetPreviousNameFrame(previous));
            return frame;
        }
    }
}
