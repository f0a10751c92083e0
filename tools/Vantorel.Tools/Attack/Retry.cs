namespace Vantorel.Tools.Attack;

internal static class Retry
{
    /// <summary>
    /// Sends again after each refusal that only asks for a wait, for attacks that are not about the rate of requests,
    /// until another answer comes or the attack's time runs out.
    /// </summary>
    public static async Task<Reply> SlowDownsAsync(Func<Task<Reply>> send, CancellationToken cancel)
    {
        while (true)
        {
            var reply = await send();
            if (!reply.IsSlowDown)
                return reply;
            await Task.Delay(reply.RetryAfter!.Value, cancel);
        }
    }
}
