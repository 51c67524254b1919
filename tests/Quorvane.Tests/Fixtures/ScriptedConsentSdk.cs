/*
 * Answers the update and load calls at once from its settable properties and keeps the forms it
 * loaded. Showing a form only parks the dismissal callback on it, and Dismiss later plays the
 * player's part. Since callbacks run inside the call, a flow that loads again after a dismissal
 * has done so by the time Dismiss returns.
 */
using Quorvane.Consent;

namespace Quorvane.Tests.Fixtures;

/// <summary>A consent service that answers as the test sets it; the player's dismissal comes on command.</summary>
internal sealed class ScriptedConsentSdk : IConsentSdk
{
    public ConsentError? UpdateError { get; set; }
    public bool FormAvailable { get; set; } = true;
    public ConsentError? LoadError { get; set; }
    public ConsentStatus ConsentStatus { get; set; } = ConsentStatus.Required;
    public ConsentRequestParameters? Parameters { get; private set; }
    public List<FakeForm> Loaded { get; } = new();
    public int ShowCount => Loaded.Sum(f => f.ShowCount);

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        Parameters = parameters;
        onUpdated(UpdateError);
    }

    public bool IsConsentFormAvailable() => FormAvailable;

    public void LoadForm(Action<IConsentForm?, ConsentError?> onLoaded)
    {
        // A failed load adds no form, so Loaded counts successes only.
        if (LoadError is not null)
        {
            onLoaded(null, LoadError);
            return;
        }
        var form = new FakeForm(Loaded.Count + 1);
        Loaded.Add(form);
        onLoaded(form, null);
    }

    /// <summary>The player closes the form that is up (or it fails with an error).</summary>
    public void Dismiss(ConsentError? error = null)
    {
        // Picks the newest form whose callback is still waiting; with none, the test itself is
        // wrong and gets an exception.
        var form = Loaded.LastOrDefault(f => f.Pending is not null) ?? throw new InvalidOperationException("no form is up");
        var callback = form.Pending!;
        // Cleared before the call, because a callback that shows the same form again would
        // otherwise lose its new callback.
        form.Pending = null;
        callback(error);
    }

    internal sealed class FakeForm(int number) : IConsentForm
    {
        public int ShowCount { get; private set; }
        public Action<ConsentError?>? Pending { get; set; }

        public void Show(Action<ConsentError?> onDismissed)
        {
            ShowCount++;
            Pending = onDismissed;
        }

        public override string ToString() => $"form {number}";
    }
}
