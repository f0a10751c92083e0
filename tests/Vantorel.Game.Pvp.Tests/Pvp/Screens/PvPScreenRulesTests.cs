using Vantorel.Pvp;
using Vantorel.Pvp.Ladder;
using Vantorel.Pvp.Screens;

namespace Vantorel.Tests.Pvp.Screens;

/// <summary>What the duel screens decide from a peer's values, the player's standing and the ladder.</summary>
public sealed class PvPScreenRulesTests : GameTest
{
    [Theory]
    [InlineData(0, 501)]
    [InlineData(-7, 501)]
    [InlineData(501, 501)]
    [InlineData(502, 502)]
    public void A_ship_id_below_the_first_ship_shows_the_first_ship(int shipId, int shown) =>
        Assert.Same(GameResource.ShipData.GetShipById(shown)!.skins[0].Icon, PvPShipIcon.Of(shipId));

    [Theory]
    [InlineData(99_999, 0)]
    [InlineData(501, 999)]
    public void A_ship_or_skin_that_the_catalogue_lacks_gives_no_picture(int shipId, int skin) =>
        Assert.Null(PvPShipIcon.Of(shipId, skin));

    [Theory]
    [InlineData(59_999, 10, "PvP/txt_pvp_require_cp", "60,000")]
    [InlineData(10, 0, "PvP/txt_pvp_require_cp", "60,000")] // below both, the power is named first
    [InlineData(60_000, 2, "PvP/txt_pvp_require_level", "4")]
    [InlineData(60_000, 3, "LocalShop/msg_not_enough", "Coins")]
    public void The_bet_room_names_the_first_requirement_that_fails(int power, int unlocked, string message, string arg)
    {
        var (title, said, argument) = PvPQuickMatchPopup
            .Refusal(new ItemStack(ItemIds.Coin, 2_000_000_000), power, unlocked)!
            .Value;

        Assert.Equal(("Generic/msg_failed", message, arg), (title, said, argument.ToString()));
    }

    [Theory]
    [InlineData(150, 100, 199, 0.5f)]
    [InlineData(170, 100, 199, 0.7f)]
    [InlineData(50, -20, 99, 0.5f)] // a negative low end counts from 0
    public void The_result_bar_fills_with_the_share_of_the_rank(int points, int low, int high, float fill) =>
        Assert.Equal(fill, PvPIngamePanel.Fill(points, new Rank { scoreRange = new(low, high) }), 4);
}
