namespace Vantorel.Core;

/// <summary>The pace of the match: 0 pauses it, 1 runs it, and what lies between is slow motion.</summary>
public static class TimeScale
{
    public static float GetTimeScale() => Time.Scale;

    public static void SetTimeScale(float value)
    {
        if (value < 0)
            Logs.LogError("Set time scale must larger than 0");
        Time.Scale = Math.Clamp(value, 0, 1);
    }
}
