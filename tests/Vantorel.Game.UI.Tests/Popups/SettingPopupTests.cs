/*
 * Covers the settings popups: the hidden device id, the app rating and the language list. Taps and
 * slider moves are made as a player would make them, with waits in between where a popup opens,
 * closes or holds back a button. The rating offer is tested through its own check, which decides
 * whether to ask at all and remembers that it has.
 */
using Vantorel.Hud.Results;
using Vantorel.Platform;
using Vantorel.Popups.Settings;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public class SettingPopupTests : UiTest
{
    [Fact]
    public void The_device_id_shows_on_the_tenth_tap_and_hides_on_the_next()
    {
        // A sound manager is placed in the scene before the settings popup opens.
        Assets.Load<SceneObject>("Game/SoundManager").Copy();
        var popup = Popups.Show<SettingPopup>();
        Pass(0.5f);
        var button = popup.Object.GetInChildren<DeviceIdButton>()!;
        string Shown() => button.content.Target!.Value;

        // Counting from 1 makes one tap fewer than needed, so the id must still be hidden; the
        // next click shows it and the one after hides it.
        for (var tap = 1; tap < DeviceIdButton.TapsToShow; tap++)
            Click(button.button);
        Assert.Equal("", Shown());
        Click(button.button);
        Assert.Equal(Device.Id, Shown());
        Click(button.button);
        Assert.Equal("", Shown());

        // Stops one tap short again, then closes and reopens the popup. The single tap that
        // follows would complete the count if closing did not clear it.
        for (var tap = 1; tap < DeviceIdButton.TapsToShow; tap++)
            button.OnClick();
        popup.Hide();
        Pass(0.5f);
        Popups.Show<SettingPopup>();
        Pass(0.5f);
        button.OnClick();
        Assert.Equal("", Shown());
    }

    /// <summary>
    /// Each started fifth fills a star: 0.21 of 5 is 1.05 and gives 2, while 0.6 is exactly 3 and
    /// must not spill into a fourth. Zero still gives one star.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.21f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 5)]
    public void The_rating_slider_fills_a_star_for_each_fifth(float value, int stars) =>
        Assert.Equal(stars, RatePopup.StarsFor(value, 5));

    [Fact]
    public void The_rate_popup_ignores_the_back_key_and_a_hasty_no_thanks()
    {
        var popup = Popups.Show<RatePopup>().OnConfirm(() => Heard.Add("no thanks"));
        Pass(0.5f);
        // Neither the back key nor an early click may close the popup or reach the caller.
        PressBack();
        Click(popup.confirmButton);
        Assert.Empty(Heard);
        Assert.True(popup.Showed);
        Assert.Equal(0, popup.confirmGroup!.Alpha); // no blank button while it waits

        // Once the delay has passed, the same click is accepted.
        Pass(RatePopup.NoThanksDelay);
        Click(popup.confirmButton);
        Assert.Equal(["no thanks"], Heard);
        Pass(0.5f);
        Assert.Equal(1, popup.confirmGroup.Alpha);
    }

    [Fact]
    public void A_rating_fills_that_many_stars_and_reaches_the_caller()
    {
        var popup = Popups.Show<RatePopup>();
        var rated = new List<int>();
        // Registered before the slider moves, so the single report is caught: half of five stars
        // is 2.5, which counts as 3.
        popup.OnRate(rated.Add);
        Pass(0.5f);

        popup.slider.Value = 0.5f;

        Assert.Equal([3], rated);
        Assert.Equal(
            [true, true, true, false, false],
            popup.stars.Select(star => star.overrideSprite == popup.starFilled)
        );
    }

    [Fact]
    public void The_language_list_names_each_language_in_itself_and_lights_the_current_one()
    {
        var popup = Popups.Show<LanguagePopup>();
        Pass(0.5f);
        var rows = popup.languageLayout.GetAllInChildren<LanguageView>();
        // Also asserts that just one row is highlighted.
        var current = Assert.Single(rows, row => row.highlight.Target!.Active);
        Assert.Equal(Localization.CurrentLanguage, current.Model!.globalName);
        Assert.Equal(Localization.Transition(LanguageModel.OwnNameKey), current.laguageName.Target!.text);
        // A choice applies at once and leaves the list open, and the list says so.
        var told = popup.Object.FindDescendant("messageText")!;
        Assert.True(told.IsVisible());
        Assert.Equal(Localization.Transition("Generic/txt_language_desc"), told.Get<Text>()!.Value);

        var relocalized = 0;
        EventDispatcher.Instance.AddListener<EventKey.OnLocalize>(_ => relocalized++);
        // Choosing the language already in use must neither announce a change nor close the list.
        Click(current.selectButton);
        Assert.Equal(0, relocalized);
        Assert.True(current.highlight.Target!.Active && popup.Showed);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.7f, false)]
    public void The_offered_rating_is_asked_once_and_only_full_marks_open_the_store(float value, bool opensStore)
    {
        // Popups is read first so that it is set up before the static check opens the rating
        // popup.
        _ = Popups;
        Device.Settings.storeHost = "https://store.example/";
        // The offer is tied to this level; with it reached, the check returns a popup and not
        // null.
        PrefData.CurrentLevelCampain = RatingOffer.RatedLevelIndex;
        var popup = RatingOffer.Check("menuLevelComplete")!;
        Pass(0.5f);

        // Full value gives five stars and opens the store; 0.7 gives four and only closes the
        // popup.
        popup.slider.Value = value;
        Pass(0.5f);

        Assert.True(PrefData.IsShowedRateApp);
        Assert.False(popup.Showed);
        // The store opening is recognised by its log entry, so the wording of that message is part
        // of the test.
        Assert.Equal(opensStore, Logged.Any(entry => entry.Message == $"Opening {RatingOffer.StorePage()}"));
        // The level is unchanged, so only the remembered flag can stop a second offer.
        Assert.Null(RatingOffer.Check("menuLevelComplete"));
    }
}
