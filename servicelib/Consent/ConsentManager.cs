using System.Globalization;
using Quorvane.Consent;

namespace Quorvane.Scripts;

/// <summary>
/// When its scene starts, asks the consent service whether a privacy form must be shown and shows it
/// until consent is given. It stores nothing and tells the game nothing; any error ends the flow for
/// this run (logged in the step's line and again by itself).
/// </summary>
public sealed class ConsentManager : Component
{
    private IConsentSdk? _sdk;
    private IConsentForm? _consentForm;

    public IConsentForm? ConsentForm => _consentForm;

    protected override void Start()
    {
        _sdk = QuorvaneRuntime.Consent;
        var parameters = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        Log.Info("consent update");
        _sdk.RequestInfoUpdate(parameters, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        Log.Info(Format("on consent info updated {0}", error));
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        bool available = _sdk!.IsConsentFormAvailable();
        Log.Info(Format("is consent available {0}", available ? "True" : "False"));
        if (available) LoadConsentForm();
    }

    private void LoadConsentForm() => _sdk!.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(IConsentForm? form, ConsentError? error)
    {
        Log.Info(Format("on load consent form {0} {1}", form, error));
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        _consentForm = form;
        var status = _sdk!.ConsentStatus;
        Log.Info(Format("consent status {0}", status));
        if (status == ConsentStatus.Required) form?.Show(OnShowConsentForm);
    }

    private void OnShowConsentForm(ConsentError? error)
    {
        Log.Info(Format("on show consent form {0}", error));
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        // The player closed the form: load it again, and show it again while consent is still required.
        LoadConsentForm();
    }

    private static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
