namespace Vantorel.Core.Storage;

/// <summary>Wraps a list, since saved JSON is always an object.</summary>
public sealed class JsonData<T>
{
    public List<T>? data;
}
