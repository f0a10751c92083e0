using Vantorel.UI.Frames;

namespace Vantorel.Tools.Check;

/// <summary>A layer finds a frame by the name of its template, which must therefore be that of its class.</summary>
public sealed class FrameRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        from layer in content.All<HUD>()
        from listed in layer.Value.frames
        from template in content.All<Frame>()
        let className = template.Value.GetType().Name
        where template.Path == listed.Path && template.Value.Object.Parent is null && className != listed.Name
        select $"{listed.Path}: {layer.Path} lists it, so it must be named {className}";
}
