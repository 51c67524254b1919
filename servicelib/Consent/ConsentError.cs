namespace Quorvane.Consent;

/// <summary>An error the consent service reports; its text form is the message.</summary>
public sealed record ConsentError(string Message)
{
    public override string ToString() => Message;
}
