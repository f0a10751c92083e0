/*
 * Preload opens the consent dialog only where it is enforced, and otherwise runs the callback at
 * once and destroys its object. The dialog's answer arrives in OnGDPRAgree, which either runs the
 * stored callback or asks the game to quit.
 */
using Vantorel.Platform.Consent;

namespace Vantorel.Core.Consent;

/// <summary>Holds the login back until the player has consented, where consent is required.</summary>
public sealed class GDPR : SingletonFree<GDPR>
{
    private Action? onAgree;

    public void Preload(Action? onAgree)
    {
        // Stored before the dialog opens, because OnGDPRAgree reads the field.
        this.onAgree = onAgree;
        Log.Info("GDPR Init()");
        if (ConsentDialog.IsEnforced)
        {
            Log.Info("GDPR show for EU.");
            ConsentDialog.Ask(OnGDPRAgree);
            return;
        }

        Log.Info("GDPR Passed none EU.");
        onAgree?.Invoke();
        Object.Destroy();
    }

    private void OnGDPRAgree(bool isAgreed)
    {
        Log.Info($"GDPR onGDPRAgree {isAgreed}");
        if (isAgreed)
        {
            onAgree?.Invoke();
            return;
        }

        Log.Info("GDPR onGDPRAgree Quit game cause user does not agree GDPR.");
        World.RequestQuit();
    }
}
