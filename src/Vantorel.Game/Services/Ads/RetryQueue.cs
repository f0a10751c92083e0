namespace Vantorel.Services.Ads;

/// <summary>Repeats failed loads, each time after a longer wait in scaled time, and gives up after the last.</summary>
internal sealed class RetryQueue
{
    private static readonly float[] delayRetryRequestAds = [2, 60, 300, 600, 1200];

    private readonly List<RetryQueueElement> elements = [];

    /// <summary>Answers the new count of failures in a row.</summary>
    public int Add(int failures, Action request)
    {
        if (failures >= delayRetryRequestAds.Length)
            return failures;

        elements.Add(new(Time.Elapsed + delayRetryRequestAds[failures], request));
        return failures + 1;
    }

    public void Step()
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var (dueAt, callback) = elements[i];
            if (dueAt > Time.Elapsed + Time.Tolerance)
                continue;
            elements.RemoveAt(i);
            callback();
        }
    }

    private readonly record struct RetryQueueElement(double DueAt, Action Callback);
}
