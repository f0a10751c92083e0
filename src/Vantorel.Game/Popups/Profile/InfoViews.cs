/*
 * Draws the collection entries of a profile. Each view looks up its model's id in the game data,
 * then hands ShowIcon a sprite and whether the entry is locked. An id that the game data does not
 * know is drawn as locked, so a record with unknown entries still shows.
 */
using System.Globalization;
using Vantorel.Persistence.Records;

namespace Vantorel.Popups.Profile;

/// <summary>One ship, drone, skill or card of a profile: its picture, dimmed under a lock while the player lacks it.</summary>
public abstract class InfoView<TInfo> : View<TInfo>
{
    public Image? icon;
    public TransformElement lockGraphic = new();

    protected void ShowIcon(Sprite? sprite, bool locked)
    {
        icon.Present(sprite, sprite is not null);
        lockGraphic.Target?.Active = locked;
    }
}

public sealed class ShipInfoView : InfoView<UserProfileData.ShipInfo>
{
    public TransformElement evolveGraphic = new();
    public TMPElement evolveLevelText = new();

    public override void Show()
    {
        var info = Model;
        var ship = GameResource.ShipData.GetShipById(info.Id);
        var locked = ship is null || !info.Unlocked;
        // The icon of the worn skin comes first, then the ship's own. An unknown ship gives null
        // for both.
        ShowIcon(ship?.GetSkinByIndex(info.Skin)?.Icon ?? ship?.Icon, locked);
        // The evolve mark needs an unlocked ship and a level above 0, though the level's text is
        // written in either case.
        evolveGraphic.Target?.Active = !locked && info.Evolve > 0;
        evolveLevelText.SetText(info.Evolve.ToString(CultureInfo.InvariantCulture), false);
    }
}

public sealed class DroneInfoView : InfoView<UserProfileData.DroneInfo>
{
    public override void Show()
    {
        var drone = GameResource.ShipData.GetDroneById(Model.Id);
        ShowIcon(drone?.Icon, drone is null || !Model.Unlocked);
    }
}

public sealed class SkillInfoView : InfoView<UserProfileData.SkillInfo>
{
    public override void Show()
    {
        var skill = GameResource.SkillDatas.GetSkill(Model.Id);
        ShowIcon(skill?.Icon, skill is null || !Model.Unlocked);
    }
}

public sealed class CardInfoView : InfoView<UserProfileData.CardInfo>
{
    public override void Show()
    {
        var card = GameResource.CardData.GetCard(Model.Id);
        var level = card?.GetCardLevel(Model.Level);
        // A level that the card does not have marks it as locked, and the picture falls back to
        // the card's first level.
        ShowIcon((level ?? card?.GetFirstLevel())?.Icon, level is null);
    }
}
