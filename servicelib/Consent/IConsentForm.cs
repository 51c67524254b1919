namespace Quorvane.Consent;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="onDismissed"/> gets an error, or none when the player closed it.</summary>
    void Show(Action<ConsentError?> onDismissed);
}
