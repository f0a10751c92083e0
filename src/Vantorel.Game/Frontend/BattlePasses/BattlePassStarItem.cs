using System.Globalization;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>The target of a tier on the track: its number, lit once reached, and what it counts.</summary>
public sealed class BattlePassStarItem : Component
{
    public SceneObject? goCircle;
    public Text? txtAmount;
    public Text? txtTitle;
    public SceneObject? imgTitle;

    public void SetAmount(int amount) => txtAmount.Present(amount.ToString(CultureInfo.InvariantCulture));

    public void SetActiveCircle(bool active) => goCircle?.Active = active;

    public void SetActiveImageTitle(bool active) => imgTitle?.Active = active;

    public void SetTitleText(bool active, string title)
    {
        if (txtTitle is null)
            return;

        txtTitle.SetKey(title);
        txtTitle.Object.Active = active;
    }
}
