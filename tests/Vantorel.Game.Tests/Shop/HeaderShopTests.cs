/*
 * Checks which pack the shop header shows for a remote value. A real shop panel is copied under a
 * canvas, the value is passed in, and the chosen pack and its view are compared.
 */
using Vantorel.Shop.Sellers;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class HeaderShopTests : UiTest
{
    /// <summary>
    /// An end time hides the pack only if it can be read and has passed. Without a known productId,
    /// or with text that is not JSON, nothing is shown and nothing may throw.
    /// </summary>
    [Theory]
    [InlineData("""{"productId":"gems_2","finishTime":"2999-01-01 00:00:00"}""", 302)]
    [InlineData("""{"productId":"gems_2"}""", 302)]
    [InlineData("""{"productId":"gems_2","finishTime":"2001-01-01 00:00:00"}""", 0)] // over
    [InlineData("""{"productId":"gems_2","finishTime":"soon"}""", 302)] // no readable end: no end
    [InlineData("""{"productId":"nothing_sells_this"}""", 0)]
    [InlineData("""{"finishTime":"2999-01-01 00:00:00"}""", 0)]
    [InlineData("not json", 0)]
    [InlineData("", 0)]
    public void A_remote_head_pack_is_shown_while_it_lasts_and_its_pack_exists(string value, int shownId)
    {
        var header = Assets
            .Load<SceneObject>("Screens/Home/ShopPanel")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .GetInChildren<HeaderShop>(includeInactive: true)!;
        Step();

        header.OnGetRemoteValue(value);
        Assert.Equal(shownId, header.CurrentHeadPack?.Id ?? 0);
        Assert.Equal(shownId != 0, header.headPackView!.Object.Active);
    }
}
