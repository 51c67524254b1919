/*
 * Carries the under-age flag that ConsentManager passes to RequestInfoUpdate.
 */
namespace Quorvane.Consent;

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);
