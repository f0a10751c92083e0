namespace Vantorel.Tools.Attack;

internal static class Retry
{
    /// <summary>The longest wait that is sat out; a refusal that asks for more, such as an hourly bound, is an answer.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Sends again after each refusal that only asks for a short wait, for attacks that are not about the rate of
    /// requests, until another answer comes or the attack's time runs out.
    /// </summary>
    public static async Task<Reply> SlowDownsAsync(Func<Task<Reply>> send, CancellationToken cancel)
    {
        while (true)
        {
            var reply = await send();
            if (!reply.IsSlowDown || reply.RetryAfter > LongestWait)
                return reply;
            await Task.Delay(reply.RetryAfter!.Value, cancel);
        }
    }
}
