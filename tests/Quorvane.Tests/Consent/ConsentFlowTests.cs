/*
 * Runs ConsentManager against a ScriptedConsentSdk, and once against DesktopConsentSdk, to see how
 * far the consent flow gets: info update, form load, show, and the round after a dismissal. The
 * scripted service calls back inside the call it is given, so its answers must be set before the
 * component is added, and the flow has gone as far as it can after one frame. Results are read
 * from the log in memory and from the forms the service has loaded. Disposing the ServiceWorld
 * takes its log sink away and resets the library's statics for the next test.
 */
using Quorvane.Consent;
using Quorvane.Scripts;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Consent;

public sealed class ConsentFlowTests
{
    /// <summary>
    /// The script runs before the component exists, because the flow reads the answers during the
    /// frame below. The caller owns the returned world and must dispose it.
    /// </summary>
    private static ServiceWorld StartFlow(Action<ScriptedConsentSdk> script)
    {
        var w = new ServiceWorld();
        script(w.Consent);
        w.World.CreateObject("Consent").AddComponent<ConsentManager>();
        w.Frames(1); // the flow starts with the scene
        return w;
    }

    /// <summary>
    /// A name changes one property and leaves the others at their defaults (no error, form
    /// available, status Required). An unknown name matches no case, so it would act like
    /// "required".
    /// </summary>
    private static void Answer(ScriptedConsentSdk s, string how)
    {
        switch (how)
        {
            case "update fails": s.UpdateError = new ConsentError("offline"); break;
            case "no form": s.FormAvailable = false; break;
            case "load fails": s.LoadError = new ConsentError("form broken"); break;
            case "not required": s.ConsentStatus = ConsentStatus.NotRequired; break;
            case "obtained": s.ConsentStatus = ConsentStatus.Obtained; break;
            case "required": s.ConsentStatus = ConsentStatus.Required; break;
        }
    }

    /// <summary>
    /// The two numbers are forms loaded and forms shown. "not required" gives 1 and 0, since the
    /// status decides only about showing a form that is already loaded; a failed load gives 0
    /// because the service lists a form only on success.
    /// </summary>
    [Theory]
    [InlineData("update fails", "on consent info updated offline", 0, 0)]
    [InlineData("no form", "is consent available False", 0, 0)]
    [InlineData("load fails", "on load consent form  form broken", 0, 0)]
    [InlineData("not required", "consent status NotRequired", 1, 0)]
    [InlineData("obtained", "consent status Obtained", 1, 0)]
    [InlineData("required", "consent status Required", 1, 1)]
    public void The_flow_asks_loads_and_shows_only_as_far_as_the_service_allows(string how, string lastLine, int loaded, int shown)
    {
        using var w = StartFlow(s => Answer(s, how));

        Assert.False(w.Consent.Parameters!.TagForUnderAgeOfConsent);
        Assert.Equal("consent update", w.LogLines.Messages.First());
        // Filtered to Info because a failure also writes the bare error text at Error level, which
        // is not a step line.
        Assert.Equal(lastLine, w.LogLines.Lines.Last(l => l.Level == LogLevel.Info).Message);
        Assert.Equal(loaded, w.Consent.Loaded.Count);
        Assert.Equal(shown, w.Consent.ShowCount);
    }

    [Theory]
    [InlineData("offline", "update")]
    [InlineData("form broken", "load")]
    public void An_error_is_logged_in_its_step_line_and_then_alone_as_an_error(string error, string step)
    {
        using var w = StartFlow(s =>
        {
            if (step == "update") s.UpdateError = new ConsentError(error);
            else s.LoadError = new ConsentError(error);
        });

        Assert.Equal([error], w.Errors);
        // CountLog matches part of a message, so it finds both the step line that contains the
        // error and the error line itself.
        Assert.Equal(2, w.CountLog(error));
    }

    [Fact]
    public void A_player_who_closes_the_form_while_consent_is_still_required_sees_it_again_until_it_is_given()
    {
        using var w = StartFlow(s => s.ConsentStatus = ConsentStatus.Required);
        Assert.Equal(1, w.Consent.ShowCount);

        // The dismissal callback runs inside Dismiss, and the next form is loaded and shown there
        // too, so no frame is needed between this call and the checks.
        w.Consent.Dismiss();
        Assert.Equal(2, w.Consent.Loaded.Count);
        Assert.Equal(2, w.Consent.ShowCount);

        // The status changes before the dismissal that makes the flow look at it again: a third
        // form is loaded, but the show count stays at 2.
        w.Consent.ConsentStatus = ConsentStatus.Obtained;
        w.Consent.Dismiss();
        Assert.Equal(3, w.Consent.Loaded.Count);
        Assert.Equal(2, w.Consent.ShowCount);
        Assert.Equal("form 3", w.World.Roots.Single(r => r.Name == "Consent").GetComponent<ConsentManager>()!.ConsentForm!.ToString());
    }

    [Fact]
    public void A_form_that_fails_on_dismissal_ends_the_flow()
    {
        using var w = StartFlow(s => s.ConsentStatus = ConsentStatus.Required);

        // The status is still Required here, so only the error can be what stops a second load.
        w.Consent.Dismiss(new ConsentError("closed by the system"));

        Assert.Single(w.Consent.Loaded);
        Assert.Equal(["closed by the system"], w.Errors);
        Assert.True(w.LogLines.Contains("on show consent form closed by the system"));
    }

    [Fact]
    public void The_desktop_says_consent_is_not_required_and_shows_nothing()
    {
        using var w = new ServiceWorld();
        // Replaces the scripted service that the ServiceWorld constructor bound; it must come
        // before the component is added, or the flow would meet the scripted one.
        QuorvaneRuntime.Bind(w.World, w.Ads, new DesktopConsentSdk(), w.Device);
        w.World.CreateObject("Consent").AddComponent<ConsentManager>();
        w.Frames(1);

        Assert.True(w.LogLines.Contains("consent status NotRequired"));
        Assert.Empty(w.Errors);
    }
}
