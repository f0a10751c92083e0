/*
 * Shows the festival's level as free turns, then advert turns, then a countdown to the reset.
 * ShowEventLevel picks the state from the turn flags, and the countdown calls it again when it
 * ends. Both buttons record the used turn in the event data first and then start the same level
 * through StartEventLevel.
 */
using System.Globalization;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>The candy festival: its level, flown for free and then after adverts a few times a day.</summary>
public sealed class ZoverUzedPanel : ExchangeEventPanel<ZoverUzedEvent>
{
    public Text? descriptionText;
    public ButtonBase? playButton;
    public ButtonBase? adsButton;
    public Timer? timer;
    public UNotiGraphic levelNotiGraphic = new();

    protected override string MissionAdvertEvent => "videoreward_doublexmasmission";

    public override string GetCurrentNameFrame() => "zoverUzedPanel";

    public override void ShowEventLevel()
    {
        // A countdown left from an earlier showing would go on writing over the description.
        timer?.Stop();
        levelNotiGraphic.SetState(data.HasFreeTurnPlay || data.HasAdsTurnPlay);
        playButton?.SetState(data.HasFreeTurnPlay);
        // Adverts are offered only after the free turns are gone, so the two ways to play are not
        // open together.
        adsButton?.Object.Active = !data.HasFreeTurnPlay && data.HasAdsTurnPlay;
        if (data.HasFreeTurnPlay || data.HasAdsTurnPlay)
        {
            descriptionText?.Say(Words.Format("GameEvent/txt_play_turn", data.PlaysLeft));
            return;
        }

        var label = Phrase.Key("Generic/title_reset_in");
        var left = data.ResetTime - data.EventState.CurrentTime;
        // With a second or less left, zeros are written and no countdown starts; otherwise its end
        // would call this method and could start another at once.
        if (left.TotalSeconds <= 1 || timer is null)
        {
            descriptionText?.Say(Phrase.Format("{0}: 00:00:00", label));
            return;
        }

        // Each tick rewrites the text: 3 hours, 5 minutes and 9 seconds left reads 03:05:09 after
        // the label.
        timer.Countdown(
            left,
            remaining =>
                descriptionText?.Say(
                    Phrase.Format("{0}: {1}", label, remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture))
                ),
            ShowEventLevel,
            ignoreTimescale: true
        );
    }

    public void OnPlayButtonClicked()
    {
        data.CompletedPlayLevel();
        GameTracking.TrackingButtonPress("freeTurnButton", this);
        StartEventLevel();
    }

    public void StartEventLevel() => EventPanels.StartLevel(data.GetLevel(), ModePlay.ZoverUzed);

    public void OnAdsButtonClicked() =>
        AdvertOffer.Press(
            this,
            () =>
            {
                // The advert turn is counted in the callback, not by the press itself.
                data.CompletedWatchAdsLevel();
                GameTracking.TrackingVideoRewardButtonEvent("videoreward_xmasplay", "Event");
                StartEventLevel();
            }
        );

    protected override void OnStarted()
    {
        base.OnStarted();
        playButton?.AddListener(OnPlayButtonClicked);
        adsButton?.AddListener(OnAdsButtonClicked);
    }
}
