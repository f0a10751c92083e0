/*
 * Turns the nodes' versions into an array and back, matching node and version by index alone.
 */
namespace Vantorel.RedDot;

/// <summary>The nodes whose seen marks are saved together.</summary>
public class UTree : Asset
{
    public required string id;

    /// <summary>Saved by position: only append.</summary>
    public UNode[] nodes = [];

    public string Id => id;

    public SaveData GetTreeSaveData() => new() { i = id, d = Array.ConvertAll(nodes, node => node.Version) };

    public void SetTreeSaveData(SaveData? saveData)
    {
        foreach (var (index, node) in nodes.Index())
        {
            // A missing entry, a null array or one that is too short resets the node: with three
            // nodes and two saved versions, the third is reset.
            if (saveData?.d?.ElementAtOrDefault(index) is { } version)
                node.SetVersion(version);
            else
                node.Reset();
        }
    }

    public void Reset() => SetTreeSaveData(null);

    public sealed class SaveData
    {
        public string? i;
        public string[]? d;
    }
}
