namespace Vantorel.Data.Items;

/// <summary>What a view needs to show an item. A stack of an unknown id has no texts and no icon.</summary>
public interface IItem
{
    int Id { get; }

    /// <summary>The text key of its name.</summary>
    string? DisplayName { get; }

    /// <summary>The text key of its description.</summary>
    string? DisplayDescription { get; }

    Sprite? Icon { get; }

    /// <summary>The tag that draws its icon inside a text.</summary>
    string? IconRichText { get; }
}

/// <summary>An amount of an item.</summary>
public interface IItemInstance
{
    IItem? Item { get; }
    int Amount { get; }
    bool IsEmpty { get; }
}
