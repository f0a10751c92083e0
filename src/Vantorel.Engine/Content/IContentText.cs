namespace Vantorel.Engine.Content;

/// <summary>A type that content writes as one piece of text.</summary>
public interface IContentText<out TSelf>
    where TSelf : IContentText<TSelf>
{
    /// <exception cref="FormatException">The text is malformed; the message is shown with the file and line.</exception>
    static abstract TSelf FromText(string text);
}
