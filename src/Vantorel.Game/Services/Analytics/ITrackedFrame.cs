namespace Vantorel.Services.Analytics;

/// <summary>A screen as analytics sees it: its own name, and that of the screen it was opened from.</summary>
public interface ITrackedFrame
{
    string GetCurrentNameFrame();

    string GetPreviousNameFrame();
}
