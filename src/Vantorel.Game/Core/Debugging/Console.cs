namespace Vantorel.Core.Debugging;

/// <summary>
/// The testers' window onto the log, kept for the whole run once made. While it is closed, five quick taps anywhere
/// open it.
/// </summary>
public sealed class Console : SingletonResourceAlive<Console>
{
    private const int TapsToOpen = 5;
    private const float TapGap = 0.2f;

    public required ConsoleView console;

    private float finishTime;

    /// <summary>Quick taps so far.</summary>
    public int ClickCount { get; private set; }

    public void Show(bool maximize = false) => console.Show(maximize);

    public void Hide() => console.Hide();

    protected override void Update()
    {
        if (console.IsShown || !Pointer.Released)
            return;

        var now = Time.RealNow;
        if (now < finishTime)
        {
            if (++ClickCount >= TapsToOpen)
            {
                Show();
                ClickCount = 0;
            }
        }
        else
        {
            ClickCount = 1;
        }

        finishTime = now + TapGap;
    }
}
