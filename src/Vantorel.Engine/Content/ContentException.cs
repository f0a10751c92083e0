namespace Vantorel.Engine.Content;

/// <summary>A mistake in content. The message begins with the file and line.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    internal ContentException(Place place, string message)
        : this($"{place}: {message}") { }
}

/// <summary>A line of a content file.</summary>
internal readonly record struct Place(string File, int Line)
{
    public override string ToString() => Line > 0 ? $"content/{File}:{Line}" : $"content/{File}";
}
