using Vantorel.Data;
using Vantorel.Data.Vips;

namespace Vantorel.Tests.Data;

/// <summary>Each VIP threshold tried one point short of it and right on it.</summary>
public class VipThresholdTests : DataTest
{
    private static VipData Vips => GameResource.VipData;

    [Theory]
    [InlineData(9, 0, 10, 0)]
    [InlineData(10, 1, 50, 601)]
    [InlineData(49, 1, 50, 601)]
    [InlineData(50, 2, 100, 602)]
    [InlineData(99, 2, 100, 602)]
    [InlineData(100, 3, 100, 603)]
    public void A_level_is_reached_on_its_threshold_and_not_a_point_before(
        int points,
        int level,
        int shown,
        int highest
    )
    {
        Author(
            "Data/VipData.yaml",
            """
            !VipData
            vips:
              - each: n in 1..3
                id: =600 + n
                requirePoint: "=[10, 50, 100][n - 1]"
            productPoint: { comparerPack: Items/VipReference, point: 10 }
            """
        );

        Vips.LoadFromJson(FormattableString.Invariant($$"""{"p":{{points}}}"""));

        Assert.Equal(
            (level, shown, highest, level == 3, level),
            (
                Vips.VipLevel,
                Vips.GetCurrentVipToShow()!.requirePoint,
                Vips.GetHighestVipUnlocked()?.id ?? 0,
                Vips.IsVipMax,
                Vips.GetVips(true).Count()
            )
        );
    }
}
