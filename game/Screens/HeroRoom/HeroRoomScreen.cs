using Varnholt.Game.Heroes;
using Varnholt.Game.Screens.Popups.ShopPopup;

namespace Varnholt.Game.Screens.HeroRoom;

/// <summary>
/// The hero room's controller: every hero's card shows its level, experience and what it can do, the
/// choose button keeps the chosen hero in the heroes' file, and a hero still closed opens the shop's
/// heroes panel; a hero bought there shows as open at once.
/// </summary>
public sealed class HeroRoomScreen : MapSideScreen
{
    public const string SceneName = "Heroes";

    public static HeroRoomScreen? Instance => Singleton<HeroRoomScreen>.Instance;

    public HeroCatalog Catalog = new();
    public HeroProgress Progress = HeroProgress.Default();
    public readonly List<HeroCard> Cards = new();

    private readonly TheEventManager.GameEvent _bought;

    public HeroRoomScreen() => _bought = Reload;

    protected override void Awake() => Singleton<HeroRoomScreen>.Claim(this, SingletonLifetime.Scene);

    protected override void Start()
    {
        base.Start();
        foreach (var card in Cards)
        {
            var id = card.eHero;
            if (card.buChoose is { } choose) choose.OnClick += () => Choose(id);
            if (card.buBuy is { } buy) buy.OnClick += OpenShop;
        }
        TheEventManager.OnBuyHeroes += _bought;
        Reload();
    }

    protected override void OnDestroy()
    {
        TheEventManager.OnBuyHeroes -= _bought;
        Singleton<HeroRoomScreen>.Release(this);
    }

    /// <summary>Reads the heroes' file again (the shop may have written it) and shows every card.</summary>
    public void Reload()
    {
        Progress = HeroFile.Load(World.Services.DataFolder, World.Services.LocalClock.Now);
        Progress.UnlockByCampaign(TheDataManager.THE_PLAYER_DATA.GetCurrentLevelOfPlayer(), Catalog);
        foreach (var card in Cards) card.Show(Catalog.Get(card.eHero), Progress);
    }

    /// <summary>Makes an open hero the one that goes into battle; a closed one is refused with the sound for it.</summary>
    public void Choose(HeroId id)
    {
        if (!Progress.Of(id).Unlocked)
        {
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
            return;
        }
        Progress.Chosen = id;
        HeroFile.Save(World.Services.DataFolder, Progress);
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        Log.Info($"HEROES: {id} chosen in the hero room.");
        foreach (var card in Cards) card.Show(Catalog.Get(card.eHero), Progress);
    }

    private static void OpenShop()
    {
        if (ScreenFlow.OpenPopup(ThePopupManager.POP_UP.Shop, "common.coming_soon_shop")) Shop.Instane?.ShowPanel(Shop.PANEL.Heroes);
    }
}
