using Vantorel.Frontend.Home;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class HomeArrivalTests : UiTest
{
    // A first start plays the tutorial before home, and no change of scene saves until home has been reached once: a
    // crash at home, before the next change, lost the tutorial and its coins, and the tutorial came again.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the change of scene that came home saved, as every later one does
    public void The_first_arrival_home_saves_what_the_start_brought(bool wasHome, bool saves)
    {
        Author("Fixture.yaml", "HomeHUD: { managerPath: '', frames: [] }");
        PrefDatas.IsGuest = true;
        GameConstant.ManagerPreloaded = wasHome;
        PrefData.UnlockLevelCampain = 1;

        Assets.Load<SceneObject>("Fixture").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        Step();

        Assert.True(GameConstant.ManagerPreloaded);
        Assert.Equal(saves, File.Exists(LocalData.UserDataPath));
        if (saves)
        {
            Assert.Null(ProfileText.Open(File.ReadAllText(LocalData.UserDataPath), out var pairs));
            Assert.Equal("ulc=1", pairs.Split('|').Single(pair => pair.StartsWith("ulc=", StringComparison.Ordinal)));
        }
    }
}
