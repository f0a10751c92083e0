using System.Text.RegularExpressions;
using Vantorel.Core;

namespace Vantorel.Tools.Check;

/// <summary>A label's key must have a text, and a label must be large enough to read.</summary>
public sealed partial class LabelRule : IContentRule
{
    [GeneratedRegex(@"^[A-Za-z]\w+/[A-Za-z]\w+$")]
    private static partial Regex Key { get; }

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        foreach (var (path, label) in content.All<Text>())
        {
            if (Key.IsMatch(label.key) && !Localization.TryGetTranslation(label.key, out _))
                yield return $"{path}: there is no text '{label.key}' for {label.Object}";
            if (label.size < Text.SmallestSize)
                yield return $"{path}: {label.Object} is smaller than {Text.SmallestSize} pixels";
        }
    }
}
