/*
 * Checks the consent step before login and the limits of the time scale. The consent test writes
 * its own settings, restarts the game so that they are read, then calls Preload and answers the
 * dialog if there is one.
 */
using Vantorel.Core.Consent;
using Vantorel.Platform.Consent;

namespace Vantorel.Tests.Core;

public class ConsentTests : GameTest
{
    [Theory]
    [InlineData(false, null, 1, false)]
    [InlineData(true, true, 1, false)]
    [InlineData(true, false, 0, true)]
    public void The_login_goes_on_once_consent_is_given_or_not_needed_and_a_refusal_quits(
        bool required,
        bool? agrees,
        int goneOn,
        bool quits
    )
    {
        // The flag is put in lower case because C# writes a bool as True or False, while the
        // settings use true and false.
        Content["Settings.yaml"] =
            $"!AppSettings {{ identifier: game.vantorel, keyPadding: '~', consentRequired: {required.ToString().ToLowerInvariant()} }}";
        Restart();
        var wentOn = 0;

        var consent = GDPR.Instance;
        consent.Preload(() => wentOn++);
        Step();
        // With no consent required, agrees is null and no dialog is looked for, so the login must
        // go on by itself.
        if (agrees is { } yes && Scenes.Find<ConsentDialog>() is { } dialog)
        {
            if (yes)
                dialog.Agree();
            else
                dialog.Refuse();
        }
        Step();

        // The last pair shows that the GDPR object outlives the step when consent is required and
        // is gone when it is not.
        Assert.Equal((goneOn, quits, !required), (wentOn, World.QuitRequested, !consent.Exists()));
    }

    [Theory]
    [InlineData(1.5f, 1f, false)]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(-1f, 0f, true)]
    public void The_time_scale_stays_between_stopped_and_full_speed(float asked, float set, bool complains)
    {
        // 1.5 is cut to 1 silently, while -1 becomes 0 and is logged.
        TimeScale.SetTimeScale(asked);

        Assert.Equal(set, TimeScale.GetTimeScale());
        Assert.Equal(complains, Logged.Any(entry => entry.Message == "Set time scale must larger than 0"));
    }
}
