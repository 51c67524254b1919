using SHOP;
using Varnholt.Game.Screens.Popups;

namespace Varnholt.Game.Screens.Popups.ShopPopup;

/// <summary>
/// The shop popup: gem packs, power-up charges, coins for the running battle (offered in the battle only)
/// the early unlock of towers and of heroes (outside the battle only), each on a panel chosen by its tab. Openers show it and then pick the panel.
/// </summary>
public sealed class Shop : PopUp
{
    public enum PANEL
    {
        Gems = 0,
        PowerUps = 1,
        Coins = 2,
        Towers = 3,
        Heroes = 4,
    }

    public static readonly Color Ready = Color.White;
    public static readonly Color NotReady = new(0.5f, 0.5f, 0.5f, 1f);

    public static Shop? Instane => Singleton<Shop>.Instance;

    public UiButton? buFreeGem;
    public SceneObject? objBoardCoin;
    /// <summary>Lays the tabs out again when the Coins tab comes or goes.</summary>
    public UiRow? rowTabs;
    public PanelManager PANEL_MANAGER = new();
    public GempackUIManager GEMPACK_UI_MANAGER = new();
    public PowerUpUIManager POWERUP_UI_MANAGER = new();
    public CoinpackUIManager COINPACK_UI_MANAGER = new();
    public TowerUIManager TOWER_UI_MANAGER = new();
    public HeroUIManager HERO_UI_MANAGER = new();

    /// <summary>The panel on screen now.</summary>
    public PANEL CurrentPanel { get; private set; }

    // The rows are bound at the first activation, before the first showing and its panel choice.
    protected override void Awake()
    {
        if (!Singleton<Shop>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        PANEL_MANAGER.Init();
        GEMPACK_UI_MANAGER.Init();
        POWERUP_UI_MANAGER.Init();
        COINPACK_UI_MANAGER.Init();
        TOWER_UI_MANAGER.Init();
        HERO_UI_MANAGER.Init(Varnholt.Game.Heroes.HeroCatalog.Load(World.Services.ContentRoot));
    }

    protected override void OnDestroy()
    {
        Singleton<Shop>.Release(this);
    }

    public override void OnShown()
    {
        base.OnShown();
        if (buFreeGem?.GetComponent<UiImage>() is { } image) image.Color = RewardedAds.IsReady ? Ready : NotReady;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        bool inBattle = ThePopupManager.Instance?.SCENE_MANAGER.isLoadingScene(TheEnumManager.SCENE.Gameplay) ?? false;
        PANEL_MANAGER.Get((int)PANEL.Coins)?.ShowCallButton(inBattle);
        // Heroes are chosen between battles, so they are sold there: the battle's shop keeps its four tabs.
        PANEL_MANAGER.Get((int)PANEL.Heroes)?.ShowCallButton(!inBattle);
        rowTabs?.Arrange();
        POWERUP_UI_MANAGER.UpdateUIStatus();
        for (int i = 0; i < GEMPACK_UI_MANAGER.MY_LIST.Count; i++) GEMPACK_UI_MANAGER.MY_LIST[i].ShowTerms();
        // The Coins panel outside a battle and the Heroes panel in one are not offered: fall back to the gems.
        ApplyPanel(CurrentPanel == PANEL.Coins && !inBattle || CurrentPanel == PANEL.Heroes && inBattle ? PANEL.Gems : CurrentPanel);
        if (!inBattle) HERO_UI_MANAGER.UpdateUIState(HeroUIManager.Progress(World));
        TOWER_UI_MANAGER.HandleUnlockTower();
        TOWER_UI_MANAGER.Listen(true);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        TOWER_UI_MANAGER.Listen(false);
    }

    /// <summary>Escape or the close button: the buying board goes first, then the shop.</summary>
    public override void SetButton(UiButton _bu)
    {
        if (_bu == buClose && TOWER_UI_MANAGER.BUYING_POPUP.IsOpen)
        {
            TOWER_UI_MANAGER.BUYING_POPUP.SetButton(TOWER_UI_MANAGER.BUYING_POPUP.buClose ?? _bu);
            TOWER_UI_MANAGER.BUYING_POPUP.Active(false);
            return;
        }
        base.SetButton(_bu);
    }

    public void ShowPanel(PANEL _panel)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        ApplyPanel(_panel);
    }

    // Every opener picks a panel; one that does not finds the last panel shown, never an empty sheet.
    private void ApplyPanel(PANEL _panel)
    {
        CurrentPanel = _panel;
        for (int i = 0; i < PANEL_MANAGER.MY_LIST.Count; i++)
            PANEL_MANAGER.MY_LIST[i].Active(PANEL_MANAGER.MY_LIST[i].ePanel == _panel);
        bool coins = _panel == PANEL.Coins;
        buFreeGem?.Object.SetActive(!coins);
        objBoardCoin?.SetActive(coins);
        TOWER_UI_MANAGER.BUYING_POPUP.Active(false);
    }
}
