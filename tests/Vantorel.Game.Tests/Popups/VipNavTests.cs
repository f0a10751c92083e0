using Vantorel.Popups.Vip;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public class VipNavTests : UiTest
{
    /// <param name="shown">How often the offer was made before; null when it never was, and no key exists.</param>
    /// <param name="daysAgo">The saved reference day, so many days back; null for a first run.</param>
    [Theory]
    [InlineData(null, null, 0, false, 0)] // the first run only notes the day
    [InlineData(null, 0, 0, true, 0)] // a second run on the same day
    [InlineData(null, 5, 0, false, 0)] // the day still moves on
    [InlineData(null, 7, 0, true, 0)]
    [InlineData(null, 10, 0, true, 0)]
    [InlineData(1, 1, 0, false, 1)]
    [InlineData(1, 2, 0, true, 0)]
    [InlineData(1, 3, 0, false, 3)]
    [InlineData(3, 4, 0, true, 0)]
    [InlineData(4, 2, 0, false, 2)] // four offers are all
    [InlineData(null, 0, 1, false, 0)] // a VIP point ends it
    public void VIP_is_offered_on_its_pattern_of_days(
        int? shown,
        int? daysAgo,
        int vipPoints,
        bool offered,
        int referenceDaysAgo
    )
    {
        var step = Stage<VipNavCheck>("VipNavCheck: {}");
        var saved = PrefSaver.instance;
        if (shown is { } times)
            saved.VipNavTime = times;
        if (daysAgo is { } days)
            saved.VipNavStartDay = Clock.Today.AddDays(-days);
        GameResource.VipData.VipPoint = vipPoints;
        _ = Popups;
        var finished = 0;

        step.Check(() => finished++);

        Assert.Equal(offered, Popups.GetFrameOnTop<VipNavPopup>() is not null);
        Assert.Equal(offered ? 0 : 1, finished);
        Assert.Equal((shown ?? 0) + (offered ? 1 : 0), saved.VipNavTime);
        Assert.Equal(Clock.Today.AddDays(-referenceDaysAgo), saved.VipNavStartDay);
        if (!offered)
            return;

        PressBack();
        Assert.Equal(1, finished);
    }
}
