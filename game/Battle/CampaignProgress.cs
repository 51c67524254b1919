using static TheEnumManager;

namespace Varnholt.Game.Battle;

/// <summary>
/// What a player brings to a level of the campaign played in order, for measuring the curve as a person
/// meets it: the white stars won so far, spent on the upgrade tree by a fixed plan (cheapest first, in the
/// tree's order), the gems saved, spent on power-up charges by a fixed plan (one pack of each skill in
/// turn while the gems last), and the charges left from the battles before.
/// </summary>
public sealed record CampaignProgress(int WhiteStars, int Gems, IReadOnlyList<int> Charges)
{
    /// <summary>A fresh profile's charges of each skill.</summary>
    public const int FreshCharges = 2;

    public static CampaignProgress Fresh { get; } = new(0, 0, Varnholt.Game.Kinds.SkillKinds.Ids.Select(_ => FreshCharges).ToList());

    /// <summary>Puts the plan into the profile before the battle: upgrades switched on, charges bought, gems left.</summary>
    public void ApplyTo(ThePlayerData profile, TheDataManager data)
    {
        int stars = WhiteStars;
        if (data.UPGRADE_DATA_MANAGER is { } upgrades)
        {
            var plan = upgrades.MY_LIST.Select((u, i) => (u, i)).Where(x => x.u.eStarType == STAR_TYPE.white)
                .OrderBy(x => x.u.iStarPrice).ThenBy(x => x.i).Select(x => x.u);
            foreach (var upgrade in plan)
            {
                if (upgrade.iStarPrice > stars) break;
                upgrade.ACTIVED = true;
                stars -= upgrade.iStarPrice;
            }
        }
        var skills = Varnholt.Game.Kinds.SkillKinds.Ids;
        for (int i = 0; i < skills.Count; i++) profile.SetNumberOfSkill(skills[i], i < Charges.Count ? Math.Max(0, Charges[i]) : FreshCharges);
        int gems = Math.Max(0, Gems);
        bool bought = true;
        while (bought && data.SELLING_SKILL_MANAGER is { } store)
        {
            bought = false;
            foreach (var skill in skills)
            {
                if (store.Get(skill) is not { } pack || pack.fPriceGem > gems) continue;
                gems -= (int)pack.fPriceGem;
                pack.Get();
                bought = true;
            }
        }
        profile.GEM = gems;
    }
}
