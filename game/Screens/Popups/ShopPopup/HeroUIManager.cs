using Varnholt.Game.Heroes;

namespace SHOP;

/// <summary>The cards of the Heroes panel, read from the heroes' catalog once and from the heroes' file each time they show.</summary>
public sealed class HeroUIManager : TheGeneric<HeroTrackUI>
{
    public void Init(HeroCatalog catalog)
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init(catalog);
    }

    /// <summary>What the player has of the heroes now, with the ones the campaign has opened.</summary>
    public static HeroProgress Progress(World world)
    {
        var progress = HeroFile.Load(world.Services.DataFolder, world.Services.LocalClock.Now);
        progress.UnlockByCampaign(TheDataManager.THE_PLAYER_DATA.GetCurrentLevelOfPlayer(), HeroCatalog.Load(world.Services.ContentRoot));
        return progress;
    }

    public void UpdateUIState(HeroProgress progress)
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].UpdateUIState(progress);
    }
}
