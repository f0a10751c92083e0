namespace Vantorel.Frontend.Play;

/// <summary>Runs steps one after another, each when the one before has completed.</summary>
public sealed class CheckQueue(IEnumerable<FirstTimeCheck?> steps)
{
    private readonly Queue<FirstTimeCheck?> queue = new(steps);

    /// <summary>Runs when the last step has completed.</summary>
    public Action? OnCompleted { get; set; }

    public bool IsEmpty => queue.Count == 0;

    /// <summary>Starts the next step that is still there; a step destroyed with its scene is skipped.</summary>
    public void Next()
    {
        while (queue.TryDequeue(out var step))
        {
            if (!step.Exists())
                continue;

            // A step that reports twice must not start two more.
            var reported = false;
            step!.Check(() =>
            {
                if (!reported)
                {
                    reported = true;
                    Next();
                }
            });
            return;
        }

        OnCompleted?.Invoke();
    }
}
