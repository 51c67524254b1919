namespace Quorvane.Consent;

/// <summary>What the consent service knows about the player's privacy consent.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>An error the consent service reports; its text form is the message.</summary>
public sealed record ConsentError(string Message)
{
    public override string ToString() => Message;
}

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="onDismissed"/> gets an error, or none when the player closed it.</summary>
    void Show(Action<ConsentError?> onDismissed);
}

/// <summary>The user-consent service. Every callback arrives on the main thread, possibly inside the call.</summary>
public interface IConsentSdk
{
    /// <summary>Refreshes what is known about the player's consent; the callback gets an error or none.</summary>
    void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated);

    bool IsConsentFormAvailable();

    void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded);

    ConsentStatus ConsentStatus { get; }
}
