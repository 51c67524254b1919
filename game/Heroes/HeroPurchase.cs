namespace Varnholt.Game.Heroes;

/// <summary>
/// Opening a hero early for gems. The hero is written into the heroes' file before a gem is taken, so a
/// folder that refuses the file costs the player nothing; gems short of the price are refused and take
/// nothing. A bought hero raises <see cref="TheEventManager.OnBuyHeroes"/>.
/// </summary>
public static class HeroPurchase
{
    public enum RESULT { Bought, AlreadyOpen, NotForSale, NotEnoughGems, NotWritten }

    public static RESULT Buy(IDataFolder folder, HeroProgress progress, HeroData data, ThePlayerData profile)
    {
        var record = progress.Of(data.eHero);
        if (record.Unlocked) return RESULT.AlreadyOpen;
        if (data.iPriceGem <= 0) return RESULT.NotForSale;
        if (profile.GEM < data.iPriceGem) return RESULT.NotEnoughGems;
        record.Unlocked = true;
        if (!HeroFile.Save(folder, progress))
        {
            record.Unlocked = false;
            return RESULT.NotWritten;
        }
        profile.GEM -= data.iPriceGem;
        Log.Info($"HEROES: {data.eHero} bought for {data.iPriceGem.ToString(System.Globalization.CultureInfo.InvariantCulture)} gems.");
        TheEventManager.PostGameEvent_OnBuyHeroes();
        return RESULT.Bought;
    }
}
