/*
 * Exercises a HUD layer staged over a folder of frame definitions, driving it with Show, Hide and
 * the back key and then reading Showed, Paused, HasFocus and the Active flag. The constructor
 * writes the probe definitions to Content before it stages the layer, because the layer's frames
 * pattern points at them. Callbacks append to Heard, so its entries tell which actions ran and how
 * often. Two tests work with the Popups layer as well, and the last one plays an animation with no
 * layer involved.
 */
using Vantorel.UI.Transitions;

namespace Vantorel.Tests.UI;

public class LayerTests : UiTest
{
    private readonly HUD layer;

    public LayerTests()
    {
        Content["Probes/FirstProbe.yaml"] = "FirstProbe: {}";
        Content["Probes/SecondProbe.yaml"] = "SecondProbe: {}";
        // Names a class that does not exist. Since the constructor runs for each test, the layer
        // has to stage with this definition lying among its frames.
        Content["Probes/Broken.yaml"] = "NoSuchClass: {}";
        layer = Stage<HUD>("HUD: { order: 1, frames: Probes/*, defaultFrame: Probes/FirstProbe }");
    }

    private FirstProbe First => layer.GetFrame<FirstProbe>();

    [Fact]
    public void A_layer_loads_only_what_it_shows_and_reports_what_it_lacks()
    {
        // IsType demands the exact type, so a loaded SecondProbe would fail here although it
        // derives from FirstProbe.
        Assert.IsType<FirstProbe>(Assert.Single(layer.GetLoadedFrames()));
        Assert.Null(layer.Show<MessagePopup>());
        Assert.Null(layer.Hide<SecondProbe>());
        Assert.Contains(Logged, entry => entry.Message == "[Frame] MessagePopup can't load");
        Assert.Contains(Logged, entry => entry.Message == "[HUD] The frame SecondProbe has not been opened before.");
    }

    [Fact]
    public void Hiding_the_top_frame_resumes_and_focuses_the_one_below_and_runs_its_hide_action_until_the_next_show()
    {
        var second = layer.Show<SecondProbe>(pauseCurrent: true);
        Assert.Equal((true, false, true), (First.Paused, First.HasFocus, second.HasFocus));

        // Three hides follow but only two are heard: the back key, then Hide on the frame already
        // hidden. The next Show drops the action, so the last Hide adds nothing.
        second.OnOneTimeHide(() => Heard.Add("hidden"));
        PressBack();
        Assert.Equal((false, true, false), (First.Paused, First.HasFocus, second.Object.Active));

        second.Hide();
        layer.Show<SecondProbe>().Hide();
        Assert.Equal(["hidden", "hidden"], Heard);
    }

    [Fact]
    public void A_frame_that_is_shown_again_moves_to_the_top_and_is_stacked_once()
    {
        var second = layer.Show<SecondProbe>();
        layer.Show<FirstProbe>();
        // FirstProbe is already on top, and the empty Heard below shows that this callback does
        // not run in that case.
        layer.Show<FirstProbe>(() => Heard.Add("shown again"));

        Assert.Equal<Frame>([second, First], layer.GetActiveFrames());
        Assert.True(First.Object.SiblingIndex > second.Object.SiblingIndex);
        Assert.Empty(Heard);
        Assert.Same(second, layer.HideTo<SecondProbe>());
        Assert.False(First.Showed);
    }

    [Fact]
    public void The_back_key_goes_to_the_highest_layer_that_shows_something_unless_input_is_blocked()
    {
        var message = Popups.Show<MessagePopup>();
        // Clears the flag by hand, so that HasFocus can only be true later if the layer gives the
        // focus back.
        First.OnFocus(false);
        HUDManager.IgnoreUserInput(true);
        PressBack();
        Assert.True(message.Showed);

        HUDManager.IgnoreUserInput(false);
        PressBack();
        Assert.Equal((false, true, true), (message.Showed, First.Showed, First.HasFocus));
        PressBack();
        Assert.False(First.Showed);
    }

    [Fact]
    public void A_popup_shown_again_while_it_fades_out_stays_whole_also_over_a_paused_match()
    {
        // With the scale at zero, the fades must advance without scaled time for alpha to reach 1.
        // Each call cuts off the fade before it, and the callbacks of the interrupted show and
        // hide are dropped.
        Time.Scale = 0;
        var message = Popups.Show<MessagePopup>(() => Heard.Add("first show"));
        Step(3);
        message.Hide(() => Heard.Add("hide"));
        Step(3);
        Popups.Show<MessagePopup>(() => Heard.Add("second show"));
        Pass(1);

        Assert.Equal(["second show"], Heard);
        Assert.Equal((true, 1f), (message.Object.Active, message.Object.Require<CanvasGroup>().alpha));
    }

    [Fact]
    public void An_animation_completes_with_its_longest_transition()
    {
        var animation = Stage<DOTweenAnimation>(
            """
            Text: {}
            DOTweenAnimation: {}
            DOTweenScale: { from: 0, to: 2, duration: 0.3 }
            DOTweenText: { to: "<b>ab</b>cd", delay: 0.4, duration: 0.4 }
            """
        );
        animation.Initialize();
        animation.Play(() => Heard.Add("done"));

        // The scale ends at 0.3. The text runs from 0.4 to 0.8, so at 0.75 it is 87.5% through its
        // four visible letters, which is 3.5 and shows three; tags are not counted. Only at 0.85
        // is the longest transition over.
        Pass(0.75f);
        Assert.Equal(
            ("<b>ab</b>c", 2f, 0),
            (animation.Object.Require<Text>().text, animation.Object.LocalScale.X, Heard.Count)
        );
        Pass(0.1f);
        Assert.Equal(["done"], Heard);
    }
}

public class FirstProbe : Frame
{
    public bool HasFocus { get; private set; }

    public override void OnFocus(bool focus) => HasFocus = focus;
}

public class SecondProbe : FirstProbe;
