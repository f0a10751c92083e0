namespace Vantorel.Shop.Treasure;

/// <summary>A place on the treasure board: its reward, marked once won.</summary>
public class TreasureItemView : View<TreasureReward>
{
    public ItemView? itemView;
    public SceneObject? collectedLabel;
    public Image? hightlight;

    public override void Show()
    {
        hightlight?.Alpha = 0;
        itemView.Present(Model?.reward);
        collectedLabel?.Active = Model?.collected == true;
    }
}
