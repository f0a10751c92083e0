namespace Vantorel.Engine.Content;

/// <summary>A type that content writes as one piece of text.</summary>
public interface IContentText<out TSelf>
    where TSelf : IContentText<TSelf>
{
    /// <exception cref="FormatException">The text is malformed; the message is shown with the file and line.</exception>
    static abstract TSelf FromText(string text);
}

/// <summary>A text form that may also be written as a list, whose items it receives joined by commas.</summary>
public interface IListedAsText;
