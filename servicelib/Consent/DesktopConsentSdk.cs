namespace Quorvane.Consent;

/// <summary>
/// The desktop game collects nothing that needs consent: the information update succeeds and the
/// status says consent is not required, so the form it offers is never shown. Showing it anyway
/// reports an error, as there is no form to put up.
/// </summary>
public sealed class DesktopConsentSdk : IConsentSdk
{
    public ConsentStatus ConsentStatus => ConsentStatus.NotRequired;

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated) => onUpdated(null);

    public bool IsConsentFormAvailable() => true;

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded) => onLoaded(new NoForm(), null);

    private sealed class NoForm : IConsentForm
    {
        public void Show(Action<ConsentError?> onDismissed) =>
            onDismissed(new ConsentError("the desktop game has no consent form"));

        public override string ToString() => "desktop consent form";
    }
}
