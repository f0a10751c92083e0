namespace Vantorel.RedDot;

/// <summary>Every tree of red-dot nodes. What the player has seen is kept on this device, not in the profile.</summary>
public class UNodeData : Asset, ISaveable
{
    public UTree[] trees = [];

    public string SaveToJson() =>
        SavedJson.Write(new SaveData { d = Array.ConvertAll(trees, tree => tree.GetTreeSaveData()) });

    public void LoadFromJson(string? json)
    {
        var saved = SavedJson.Read<SaveData>(json)?.d ?? [];
        foreach (var tree in trees)
            tree.SetTreeSaveData(Array.Find(saved, entry => entry.i == tree.Id));
    }

    public void Reset() => LoadFromJson(null);

    private sealed class SaveData
    {
        public UTree.SaveData[]? d;
    }
}
