using Vantorel.Data.Cards;

namespace Vantorel.Shop.Hive;

/// <summary>A cell of the hive, edged in the colour of its kind: fragments of skins and of cards stand out.</summary>
public class LuckyHiveItemView : ItemView
{
    public Color nomralColor = Color.White;
    public Color skinColor = Color.White;
    public Color cardColor = Color.White;
    public Image? border;
    public Image? hightlight;

    public Image? Border => border;
    public Image? Hightlight => hightlight;

    public override void Show()
    {
        base.Show();
        border?.color = (Model?.Item as ItemFragment)?.item.Item switch
        {
            Ship => skinColor,
            ItemCard => cardColor,
            _ => nomralColor,
        };
        hightlight?.Alpha = 0;
    }

    protected override Phrase WriteAmount(int amount) => "x" + amount.GetCurrencyString();
}
