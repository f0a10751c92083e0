/*
 * Checks that a leaderboard row reused for another player ignores a picture that arrives late for
 * the first one. The player's own picture is loaded beforehand, so the row can set it at once
 * while the stranger's request is still under way.
 */
using Vantorel.Pvp;
using Vantorel.Pvp.Screens;
using Vantorel.Services.Cloud;

namespace Vantorel.Tests.Pvp.Screens;

public sealed class LeaderboardRowAvatarTests : PvpServerTest
{
    public LeaderboardRowAvatarTests() => Content["Fixture.yaml"] = "extends: Screens/Pvp/Parts/PlayerLeaderboardItem";

    [Fact]
    public void A_row_given_to_another_pilot_keeps_his_picture_when_the_first_pilots_comes_late()
    {
        var center = GameCenter.Instance;
        center.UploadTexture();
        Step(30);
        Sprite? own = null;
        center.LoadUserAvatar(picture => own = picture, center.GetUserId());
        Until(() => own is not null, seconds: 5);

        var row = Assets
            .Load<SceneObject>("Fixture")
            .Copy(new SceneObject("canvas").Add<Canvas>().Object)
            .Get<PlayerLeaderboardItem>()!;
        row.SetData(new PlayerInformation { uid = "stranger", n = "Stranger" });
        // This second request for the stranger only tells the test when an answer has come; the
        // steps after it leave time for the row's own.
        var strangerAnswered = false;
        center.LoadUserAvatar(_ => strangerAnswered = true, "stranger");

        // The player's own picture is known, so it is set at once, before the stranger's default one comes.
        row.SetData(new PlayerInformation { uid = center.GetUserId(), n = "Pilot" });
        Until(() => strangerAnswered, seconds: 5);
        Step(30);

        // If the player's picture were the default one, the next check could not tell the two
        // apart.
        Assert.NotEqual("avatar_female", own!.AssetName);
        Assert.Same(own, row.avatar.Target!.sprite);
        Assert.Equal(Color.White, row.avatar.Target.color);
    }
}
