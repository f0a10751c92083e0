namespace Vantorel.UI.Items;

/// <summary>Another picture for one item, in one place.</summary>
public class CustomIcon
{
    public int item;
    public Sprite? icon;

    public int Item => item;
    public Sprite? Icon => icon;
}
