/*
 * Registers routes whose handlers all run through one wrapper, ServeAsync. It reads the form,
 * builds a Call, awaits the handler and sends the resulting Answer. Synchronous handlers are
 * wrapped in completed tasks, so both kinds share that path.
 */
namespace Vantorel.Server.Http;

/// <summary>Maps paths to handlers that take a <see cref="Call"/> and answer it, or throw a <see cref="Refusal"/>.</summary>
/// <remarks>Plain request delegates are used because binding parameters would compile code at every start.</remarks>
internal sealed class ApiMap(IEndpointRouteBuilder routes, Func<string> publicAddress, Origin origin)
{
    public void Post(string path, Func<Call, Task<Answer>> handler) => Map(path, handler, HttpMethods.Post);

    public void Post(string path, Func<Call, Answer> handler) => Map(path, Async(handler), HttpMethods.Post);

    public void Get(string path, Func<Call, Answer> handler) => Map(path, Async(handler), HttpMethods.Get);

    public void GetOrPost(string path, Func<Call, Answer> handler) =>
        Map(path, Async(handler), HttpMethods.Get, HttpMethods.Post);

    private static Func<Call, Task<Answer>> Async(Func<Call, Answer> handler) => call => Task.FromResult(handler(call));

    private void Map(string path, Func<Call, Task<Answer>> handler, params string[] methods) =>
        routes.MapMethods(path, methods, context => ServeAsync(context, handler));

    private async Task ServeAsync(HttpContext context, Func<Call, Task<Answer>> handler)
    {
        Answer answer;
        try
        {
            // Reading stays inside the try because a malformed body also throws a Refusal, and
            // then the handler does not run.
            var form = await Form.ReadAsync(context.Request);
            answer = await handler(new Call(context, form, publicAddress(), origin.Of(context)));
        }
        catch (Refusal refusal)
        {
            answer = Answer.Error(refusal.Status, refusal.Message);
            // A refusal without a wait leaves the header unset; a wait of 2.1 seconds is sent as
            // 3.
            if (refusal.RetryAfter is { } wait)
                context.Response.Headers.RetryAfter = RateLimits.Seconds(wait);
        }

        // Success and refusal both end here, so a handler returns its answer and does not send it.
        await answer.SendAsync(context.Response);
    }
}
