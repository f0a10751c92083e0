using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>
/// Hands the machine's cores to the games that the journeys play, a core to a game. A chain of games played one after
/// another (two computers on one account, two pilots in a duel, a sweep) comes first: its next game waits only for the
/// next core to come free, not behind every script queued before it, and the scripts take the cores that the chains
/// leave, all of them once the chains are done.
/// </summary>
public static class Cores
{
    private static readonly Lock turns = new();
    private static readonly Queue<TaskCompletionSource> chains = new();
    private static readonly Queue<TaskCompletionSource> scripts = new();
    private static int free = Environment.ProcessorCount;

    /// <summary>Plays a game of a chain, as soon as a core is free.</summary>
    public static Task<Outcome> InChainAsync(params IEnumerable<string> arguments) =>
        PlayAsync(chains, CompilationFor(arguments), arguments);

    /// <summary>Plays a game on a core that no chain is waiting for.</summary>
    public static Task<Outcome> AloneAsync(params IEnumerable<string> arguments) =>
        PlayAsync(scripts, Compilation.Optimised, arguments);

    private static async Task<Outcome> PlayAsync(
        Queue<TaskCompletionSource> queue,
        Compilation compilation,
        IEnumerable<string> arguments
    )
    {
        await TakeAsync(queue);
        try
        {
            return await ChildProcess.RunAsync(compilation, arguments);
        }
        finally
        {
            Give();
        }
    }

    // A chain's script is one short game, mostly its start; a sim, like a game of eight scripts, plays long.
    private static Compilation CompilationFor(IEnumerable<string> arguments) =>
        arguments.First() == "script" ? Compilation.QuickFirst : Compilation.Optimised;

    private static Task TakeAsync(Queue<TaskCompletionSource> queue)
    {
        lock (turns)
        {
            if (free > 0)
            {
                free--;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    private static void Give()
    {
        lock (turns)
        {
            if (chains.TryDequeue(out var next) || scripts.TryDequeue(out next))
                next.SetResult();
            else
                free++;
        }
    }
}
