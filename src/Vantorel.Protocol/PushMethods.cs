namespace Vantorel.Protocol;

/// <summary>The method names of the push hub.</summary>
public static class PushMethods
{
    /// <summary>To the client, once per connection: its registration token.</summary>
    public const string Token = "Token";

    /// <summary>To the client: a data message, a map of texts.</summary>
    public const string Message = "Message";

    public const string Subscribe = "Subscribe";
    public const string Unsubscribe = "Unsubscribe";
}
