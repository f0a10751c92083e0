using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vantorel.Engine.Drawing.Pictures;

/// <summary>Cuts a drawing down to what one sprite needs, so that an icon does not pay for its whole family.</summary>
internal static partial class SvgMarkup
{
    [GeneratedRegex(@"#([\w.-]+)")]
    private static partial Regex Reference { get; }

    /// <summary>A document of the given size that shows one top-level group, or everything for null.</summary>
    public static string Extract(string text, Vector2 size, string? groupId)
    {
        var root = XElement.Parse(text);
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        if (groupId is not null)
        {
            var group = root.Elements().First(element => IdOf(element) == groupId);
            var styles = root.Descendants().Where(element => element.Name.LocalName == "style").ToList();
            var definitions = new XElement(root.Name.Namespace + "defs", styles, NeededBy(group, root));
            root.ReplaceNodes(definitions, group);
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static IEnumerable<XElement> NeededBy(XElement group, XElement root)
    {
        var byId = root.Descendants().ToLookup(IdOf);
        List<XElement> needed = [group];
        for (var i = 0; i < needed.Count; i++)
        {
            var referenced = needed[i]
                .DescendantsAndSelf()
                .Attributes()
                .SelectMany(attribute => Reference.Matches(attribute.Value))
                .SelectMany(match => byId[match.Groups[1].Value]);
            needed.AddRange(referenced.Except(needed).ToList());
        }

        return needed.Skip(1).Where(element => !element.Ancestors().Any(needed.Contains));
    }

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;
}
