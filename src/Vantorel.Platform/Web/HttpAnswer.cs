using System.Text;

namespace Vantorel.Platform.Web;

/// <summary>How a request ended. <paramref name="Error"/> is set when the transport failed or the status is 400 or above.</summary>
public sealed record HttpAnswer(byte[] Body, string? Error = null)
{
    public bool Failed => Error is not null;

    public string Text => Encoding.UTF8.GetString(Body);
}
