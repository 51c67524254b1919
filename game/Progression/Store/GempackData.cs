namespace Varnholt.Game.Progression.Store;

/// <summary>A pack of gems; its price is a shop text only.</summary>
public sealed class GempackData : SellingProduct
{
    public TheEnumManager.GEM_PACK ePack;
    public float _price;

    public float fPrice => _price;

    /// <summary>The gems go to the profile (saved at once), the counters redraw, the coin sound plays.</summary>
    public override void Get()
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.GEM = Saturating.Add(profile.GEM, iValueToAdd);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
    }
}
