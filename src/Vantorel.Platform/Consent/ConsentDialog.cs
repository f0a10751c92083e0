/*
 * Ask answers at once, before it returns, when a yes is already stored; otherwise it opens the
 * dialog, which holds the callback until Agree or Refuse closes it. A refusal is not stored, so
 * the next Ask opens the dialog again.
 */
namespace Vantorel.Platform.Consent;

/// <summary>Asks the player to accept how the game handles their data. A yes is remembered.</summary>
public sealed class ConsentDialog : Component
{
    private const string AgreedKey = "ConsentGiven";

    private Action<bool>? answered;

    public static bool IsEnforced => Device.Settings.consentRequired;

    public static void Ask(Action<bool> answered)
    {
        if (StoredPreferences.HasKey(AgreedKey))
            answered(true);
        else
            PlatformScreen.Open<ConsentDialog>().answered = answered;
    }

    public void Agree()
    {
        StoredPreferences.SetInt(AgreedKey, 1);
        StoredPreferences.Save();
        Close(agreed: true);
    }

    public void Refuse() => Close(agreed: false);

    private void Close(bool agreed)
    {
        PlatformScreen.Close(this);
        answered?.Invoke(agreed);
    }
}
