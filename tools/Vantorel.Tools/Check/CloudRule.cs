using Vantorel.UI.Widgets;

namespace Vantorel.Tools.Check;

/// <summary>A drifting cloud must move, and to the left of where it stands, or its pass never ends.</summary>
public sealed class CloudRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        from cloud in content.All<CloudMove>()
        let start = cloud.Value.myTransform.AnchoredPosition.X
        where cloud.Value.speed <= 0 || cloud.Value.leftEndPosition >= start
        select $"{cloud.Path}: {cloud.Value.Object} must drift left of {start} at a speed above 0";
}
