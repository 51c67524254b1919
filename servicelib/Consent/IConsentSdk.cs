namespace Quorvane.Consent;

/// <summary>The user-consent service. Every callback arrives on the main thread, possibly inside the call.</summary>
public interface IConsentSdk
{
    /// <summary>Refreshes what is known about the player's consent; the callback gets an error or none.</summary>
    void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated);

    bool IsConsentFormAvailable();

    void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded);

    ConsentStatus ConsentStatus { get; }
}
