namespace Quorvane.Consent;

/// <summary>What the consent service knows about the player's privacy consent.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }
