using System.Text;

namespace Vantorel.Platform.Web;

/// <summary>
/// How a request ended. <paramref name="Error"/> is set when the transport failed or the status is 400 or above;
/// <paramref name="Status"/> is 0 when no server answered.
/// </summary>
public sealed record HttpAnswer(byte[] Body, string? Error = null, int Status = 0)
{
    public bool Failed => Error is not null;

    public string Text => Encoding.UTF8.GetString(Body);
}
