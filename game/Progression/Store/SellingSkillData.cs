namespace Varnholt.Game.Progression.Store;

/// <summary>Charges of one power-up, sold for gems.</summary>
public sealed class SellingSkillData : SellingProduct
{
    public TheEnumManager.POWER_UP eSkill;
    public float _priceGem;

    public float fPriceGem => _priceGem;

    /// <summary>Adds the charges to the profile (saved). The shop row plays the sound and redraws.</summary>
    public override void Get()
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        int held = profile.GetNumberOfSkill(eSkill);
        // A key that is none of the five skills stores nothing (the profile still saves).
        profile.SetNumberOfSkill(eSkill, Saturating.Add(held, iValueToAdd));
        Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.AddCharges, (int)eSkill, iValueToAdd);
    }
}
