using System.Globalization;

namespace Vantorel.Platform.Adverts;

/// <summary>The placeholder for a full-screen advert. Both game clocks stand still until it runs out or is skipped.</summary>
public sealed class AdvertCard : Component
{
    public float seconds = 2;
    public required Text countdown;
    public required Image progress;

    /// <summary>Shown only when skipping costs the player a reward.</summary>
    public required SceneObject rewardNote;

    private Action<bool>? closed;
    private int frames;
    private int secondsShown;

    public void Skip() => Close(completed: false);

    /// <param name="closed">Always runs, with whether the advert was watched to its end.</param>
    internal static void Show(bool isRewarded, Action<bool> closed)
    {
        var card = PlatformScreen.Open<AdvertCard>();
        card.closed = closed;
        card.rewardNote.Active = isRewarded;
        card.Display(card.seconds);
        Time.Frozen = true;
    }

    // The clocks are frozen, so the card counts frames.
    protected override void Update()
    {
        var left = seconds - ++frames * Time.FrameSeconds;
        if (left > Time.Tolerance)
            Display(left);
        else
            Close(completed: true);
    }

    private void Display(float left)
    {
        progress.fillAmount = 1 - left / seconds;
        if (secondsShown != (secondsShown = (int)MathF.Ceiling(left)))
            countdown.Value = secondsShown.ToString(CultureInfo.InvariantCulture);
    }

    private void Close(bool completed)
    {
        if (Interlocked.Exchange(ref closed, null) is not { } report)
            return;

        Time.Frozen = false;
        PlatformScreen.Close(this);
        report(completed);
    }
}
