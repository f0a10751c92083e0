namespace Vantorel.Server.Http;

/// <summary>Ends a request with an error status. Games take any status below 400 as success, whatever the body.</summary>
internal sealed class Refusal(int status, string reason, TimeSpan? retryAfter = null) : Exception(reason)
{
    public int Status => status;

    /// <summary>How long the sender should wait before it asks again, when that is known.</summary>
    public TimeSpan? RetryAfter => retryAfter;

    public static Refusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static Refusal NotYours() => new(StatusCodes.Status403Forbidden, "That belongs to another player.");

    public static Refusal NotFound() => new(StatusCodes.Status404NotFound, "There is no such thing.");

    public static Refusal TooLarge(string field) =>
        new(StatusCodes.Status413PayloadTooLarge, $"\"{field}\" is too large.");
}
