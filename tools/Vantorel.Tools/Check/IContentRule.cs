namespace Vantorel.Tools.Check;

/// <summary>Something that content must keep to, beyond being well formed. Rules run when all of it has loaded.</summary>
public interface IContentRule
{
    /// <summary>One line for each breach, beginning with the path at fault.</summary>
    IEnumerable<string> Breaches(LoadedContent content);
}
