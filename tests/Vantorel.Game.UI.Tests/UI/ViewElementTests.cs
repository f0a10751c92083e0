/*
 * Checks the element wrappers that views use to write to a label or an image. Each passes its
 * values to the component found through its target, and an element with no target ignores the
 * calls yet still returns something to chain on.
 */
namespace Vantorel.Tests.UI;

public class ViewElementTests : UiTest
{
    /// <summary>
    /// A key without a translation is shown as it stands, and values are filled into such words
    /// too: "{0} of {1}" with 2 and 3 gives "2 of 3". With no values, the braces stay.
    /// </summary>
    [Theory]
    [InlineData("Generic/title_loading", true, new object[0], "Loading...")]
    [InlineData("Generic/txt_seconds", true, new object[] { 12 }, "12 s")]
    [InlineData("1500", false, new object[0], "1500")]
    [InlineData("Generic/no_such_key", true, new object[0], "Generic/no_such_key")]
    [InlineData("{0} of {1}", true, new object[] { 2, 3 }, "2 of 3")]
    [InlineData("{0} stays", false, new object[0], "{0} stays")]
    public void A_label_shows_the_translation_or_the_words_with_their_values(
        string content,
        bool localization,
        object[] args,
        string shown
    )
    {
        var label = new TMPElement { target = new SceneObject("label").Add<Text>() };
        label.SetText(content, localization, args);
        Assert.Equal(shown, label.Target!.Value);
    }

    [Fact]
    public void A_piece_that_the_template_lacks_is_skipped_and_the_chain_goes_on()
    {
        var missing = new ImageElement();
        var icon = new ImageElement { target = new SceneObject("icon").Add<Image>() };
        // Starts from opaque red, so the result shows that SetAlpha changes the alpha and leaves
        // the colour alone.
        icon.Target!.color = new(1, 0, 0, 1);

        missing.SetSprite(Sprite.White).SetVisible(false).SetAlpha(0.5f).SetFillAmount(0.5f);
        icon.SetAlpha(0.5f).SetFillAmount(0.25f);

        Assert.Null(missing.Target);
        Assert.Equal((new Color(1, 0, 0, 0.5f), 0.25f), (icon.Target.color, icon.Target.fillAmount));
    }
}
