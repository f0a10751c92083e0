namespace Vantorel.Data;

/// <summary>Something whose progress is kept in the profile as one text.</summary>
public interface ISaveable
{
    string SaveToJson();

    /// <summary>An empty text stands for a new player.</summary>
    void LoadFromJson(string? json);
}
