namespace Vantorel.Engine.Animation;

/// <summary>A drawing whose groups are moving parts, and the clips that move them.</summary>
public sealed class RigData : Asset
{
    /// <summary>What a clip calls the whole rig.</summary>
    public const string All = "all";

    public required Sprite drawing;

    /// <summary>The groups to show, back to front; by default all of them. A drawing without groups is one part.</summary>
    public string[] parts = [];

    /// <summary>Parts and the parts that carry them. What holds for a "left…" part holds for its twin.</summary>
    public Dictionary<string, string> parents = [];
    public Dictionary<string, RigClip> clips = [];

    internal RigPart Whole => field ??= new(All, drawing, Vector2.Zero);

    internal RigPart[] Parts => field ??= BuildParts();

    // Names that clips move without a group of the drawing, for what rides on them.
    private readonly Dictionary<string, RigPart> bareParts = [];

    public bool Has(string? clip) => clip is not null && clips.GetValueOrDefault(clip) is not null;

    /// <summary>In seconds; 0 for a clip that it lacks.</summary>
    public float LengthOf(string? clip) => ClipNamed(clip).length;

    public bool HasEvent(string name) => clips.Values.Any(clip => clip?.events.ContainsKey(name) ?? false);

    /// <summary>The shown part of that name, or else one that has nothing to draw and turns about the drawing's pivot.</summary>
    internal RigPart PartNamed(string name)
    {
        foreach (var part in Parts)
        {
            if (part.Name == name)
                return part;
        }

        if (!bareParts.TryGetValue(name, out var bare))
            bareParts[name] = bare = new(name, drawing, Vector2.Zero);
        return bare;
    }

    internal RigClip ClipNamed(string? name) => clips.GetValueOrDefault(name ?? "") ?? RigClip.Empty;

    /// <summary>Builds the parts now, so that a mistake in them is reported with the rest of the content.</summary>
    protected override void OnAssetLoaded() => _ = Parts;

    private RigPart[] BuildParts()
    {
        if (drawing.Parts.Count == 0 && parts.Length == 0)
            return [new("", drawing, Vector2.Zero)];

        var all = drawing
            .Parts.Select(sprite => new RigPart(
                sprite.PartName,
                sprite,
                (sprite.Pivot - drawing.Pivot) / Screen.PixelsPerUnit
            ))
            .ToList();
        foreach (var part in all)
        {
            part.Parent = all.Find(other => other.Name == ParentNameOf(part));
            for (var above = part.Parent; above is not null; above = above.Parent)
            {
                if (above == part)
                    throw new ContentException($"{this}: the part '{part.Name}' carries itself");
            }
        }

        return parts.Length == 0 ? [.. all] : Array.ConvertAll(parts, Named);

        RigPart Named(string name) =>
            all.Find(part => part.Name == name)
            ?? throw new ContentException($"{this}: {drawing} has no part '{name}'");
    }

    private string? ParentNameOf(RigPart part)
    {
        if (parents.TryGetValue(part.Name, out var parent) || !parents.TryGetValue(part.LeftTwin ?? "", out parent))
            return parent;
        return parent.StartsWith(RigPart.Left, StringComparison.Ordinal)
            ? RigPart.Right + parent[RigPart.Left.Length..]
            : parent;
    }
}
