using System.Globalization;
using System.Numerics;
using Varnholt.Game.Framework.Options;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Menu;

/// <summary>
/// The battle's tower menu: the buy board over a tapped build spot (one button per kind the level offers)
/// and the upgrade-or-sell board over a tapped tower, both interface widgets placed over the map point,
/// so taps on them never reach the map. While a board is open a blocker over the map takes the next map
/// tap and closes it.
/// </summary>
public sealed class TheButtonTower : Component
{
    public enum Board
    {
        BuyTower = 0,
        UpgradeOfSell = 1,
        HideAll = 2,
    }

    public enum Properties
    {
        Upgrade = 0,
        Sell = 1,
    }

    /// <summary>One buy button: its first child is the price tag with its label, its second the lock picture.</summary>
    public sealed class ClassBuyTowerUI
    {
        public UiButton? buButtonBuyTower;
        public TOWER eTowerKind;
        public TowerData? TOWER_DATA;
        /// <summary>The line under a locked button saying where it opens ("Lv 5"); empty while unlocked.</summary>
        public UiText? txtOpens;

        private UiText? Label => buButtonBuyTower is { } b && b.Object.ChildCount > 0 ? b.Object.GetChild(0).GetComponentInChildren<UiText>() : null;
        private UiImage? LockImage => buButtonBuyTower is { } b && b.Object.ChildCount > 1 ? b.Object.GetChild(1).GetComponent<UiImage>() : null;
        private UiImage? Face => buButtonBuyTower?.Object.GetComponent<UiImage>();
        private UiImage? Tag => buButtonBuyTower is { } b && b.Object.ChildCount > 0 ? b.Object.GetChild(0).GetComponent<UiImage>() : null;

        /// <summary>Open in this battle: unlocked in the profile, lent by a borrowed level that reaches its unlock
        /// level, or a kind the level's own list opens (the button is there because the level names it).</summary>
        public bool Unlocked => TOWER_DATA is { } data && (data.bUNLOCK || _lent || Kinds.TowerKinds.Of(eTowerKind) is { OpenedByLevelList: true });

        private bool _lent;

        public void Init()
        {
            TOWER_DATA = TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(eTowerKind);
            // The player's own level unlocks its kinds for good; a borrowed one only lends them to this battle.
            int number = MainCode_Gameplay.CurrentLevelIndex + 1;
            if (MainCode_Gameplay.Instance?.BorrowedLevelIndex is null) TOWER_DATA?.SetUnlockWithLevel(number);
            else _lent = TOWER_DATA is { } data && number >= data.iLevelToUnlock;
            if (buButtonBuyTower is not null) buButtonBuyTower.OnClick += BuyTower;
            ShowInfo();
        }

        /// <summary>
        /// A locked kind greys out without a price; an unlocked one the purse cannot pay for greys out with
        /// its price in red, so the player sees it before pressing.
        /// </summary>
        // The level that opens a locked kind, written again only when it changes: every kill calls ShowInfo.
        private int _opensShown = -1;

        public void ShowInfo()
        {
            bool unlocked = Unlocked;
            int price = unlocked ? TOWER_DATA!.GetPriceToBuild(TOWER_LEVEL.level_1) : 0;
            bool affordable = !unlocked || TheLevel.Instance is not { } level || level.iOriginalCoin >= price;
            if (Face is { } face) face.Color = unlocked && affordable ? Color.White : Grey;
            if (Label is { } label)
            {
                // Every kill changes the purse and calls this: numbers become text only when drawn.
                if (unlocked) label.SetNumber(price);
                else label.Text = "";
                label.Color = affordable ? PriceColor : ShortPriceColor;
            }
            if (LockImage is { } lockImage) lockImage.Color = unlocked ? Color.Clear : Color.White;
            // A locked kind has no price to show: its tag goes with it.
            if (Tag is { } tag)
            {
                tag.Color = unlocked ? Color.White : Color.Clear;
                tag.Sprite = ShortTag(!affordable);
            }
            if (txtOpens is not null)
            {
                if (unlocked || TOWER_DATA is not { iLevelToUnlock: > 0 } data)
                {
                    txtOpens.Text = "";
                    _opensShown = -1;
                }
                else if (data.iLevelToUnlock != _opensShown || txtOpens.Text.Length == 0)
                {
                    _opensShown = data.iLevelToUnlock;
                    txtOpens.Show("towermenu.opens_at_level", data.iLevelToUnlock);
                }
            }
        }

        public void CheckEnoughtCoinToBuy()
        {
            if (Face is not { } face || TOWER_DATA is null || TheLevel.Instance is not { } level) return;
            face.Color = level.iOriginalCoin < TOWER_DATA.GetPriceToBuild(TOWER_LEVEL.level_1) ? Grey : Color.White;
        }

        public void BuyTower()
        {
            if (!Unlocked || TOWER_DATA is null)
            {
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
                return;
            }
            var level = TheLevel.Instance;
            var spot = OBJ_BUILD_POS;
            var pools = TheObjPoolingManager.Instance;
            if (level is null || spot is null || spot.IsDestroyed || pools is null) return;
            int price = TOWER_DATA.GetPriceToBuild(TOWER_LEVEL.level_1);
            if (level.iOriginalCoin < price)
            {
                TheButtonTower.Instance?.ShowNotEnoughCoinHint();
                return;
            }
            var template = pools.GetTowerPrefab(eTowerKind);
            if (template is null || !spot.World.Templates.Exists(template))
            {
                Log.Error($"No tower template for {eTowerKind}; nothing was built.");
                return;
            }
            level.iOriginalCoin -= price;
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
            var at = spot.Transform.Position;
            var tower = spot.World.Templates.Create(template, null, new Vector3(at.X, at.Y, 0f));
            var smoke = pools.GetObj(ITEMS_POOLING.Smock)?.GetItem();
            if (smoke is not null && tower is not null)
            {
                smoke.Transform.Position = tower.Transform.Position;
                smoke.SetActive(true);
            }
            Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.Build, (int)eTowerKind, 0, at.X, at.Y);
            spot.Destroy();
            Instance?.ShowBoard(Board.HideAll);
            BACKGROUND_COLLIDER?.SetActive(true);
            if (ARROW is not null) ARROW.Transform.Position = Enemy.HiddenPosition;
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.tower_build);
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
    }

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color PriceColor = new(1f, 0.9f, 0.35f);
    public static readonly Color ShortPriceColor = new(1f, 0.36f, 0.3f);

    /// <summary>The price tag's picture: with the colour-blind safe look a price out of reach also crosses its coin.</summary>
    public static string ShortTag(bool tooDear) => tooDear && PlayerOptions.On(GameOption.ColourBlind) ? Varnholt.Game.Towers.TowerSprites.PriceTagShort : Varnholt.Game.Towers.TowerSprites.PriceTag;
    // The current world's menu: what it points at and where its boards may open.
    private sealed class Held
    {
        public float TopLimit = UIGameplay.TopBarHeight;
        public SceneObject? BackgroundCollider, BoardBuyTower, Arrow, BuildPos;
        public Tower? Selected;
    }

    private static Held Menu => WorldState.Current.Get<Held>();

    /// <summary>Canvas height under which no board opens: the top bar's band.</summary>
    public static float TopLimit { get => Menu.TopLimit; set => Menu.TopLimit = value; }

    public static TheButtonTower? Instance => Singleton<TheButtonTower>.Instance;
    public static SceneObject? BACKGROUND_COLLIDER { get => Menu.BackgroundCollider; set => Menu.BackgroundCollider = value; }
    public static SceneObject? BOARD_BUY_TOWER { get => Menu.BoardBuyTower; set => Menu.BoardBuyTower = value; }
    public static SceneObject? ARROW { get => Menu.Arrow; set => Menu.Arrow = value; }
    public static Tower? SELECTED_TOWER { get => Menu.Selected; set => Menu.Selected = value; }
    public static SceneObject? OBJ_BUILD_POS { get => Menu.BuildPos; set => Menu.BuildPos = value; }

    public List<ClassBuyTowerUI> LIST_BUY_TOWER_UI = new();
    public SceneObject? AREA_NOT_ALLOW_PLAYER_INPUT;
    public UiButton? buUpgradeTower;
    public UiButton? buSellTower;
    /// <summary>The barracks' rally flag: the next tap on the road within its reach moves its soldiers there.</summary>
    public UiButton? buRally;
    /// <summary>The two top-level ability buttons; each shows over a top-level tower whose kind has that ability.</summary>
    public List<UiButton> LIST_ABILITY_BUTTON = new();
    public SceneObject? objBoardBuyTower;
    public SceneObject? objBoardUpradeTower;
    public SceneObject? objBackgroundColliderForUI;

    /// <summary>The information board of the selected tower.</summary>
    public BoardInfoTower? m_boardInfoTower;
    /// <summary>The camera whose map the boards sit over.</summary>
    public Camera? m_camera;
    /// <summary>The short "not enough coins" line over the open board, shown beside the note popup.</summary>
    public UiText? m_hint;

    private readonly TheEventManager.GameEvent _updateBuyTowerUiInfo;
    private float _hintLeft;
    private const float HintSeconds = 1.4f;

    public TheButtonTower() => _updateBuyTowerUiInfo = UpdateBuyTowerUiInfo;

    protected override void Awake() => Singleton<TheButtonTower>.Claim(this, SingletonLifetime.Scene);

    protected override void OnEnable() => TheEventManager.OnUpdateBoardInfo += _updateBuyTowerUiInfo;

    protected override void OnDisable() => TheEventManager.OnUpdateBoardInfo -= _updateBuyTowerUiInfo;

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Singleton<TheButtonTower>.Release(this);
        BACKGROUND_COLLIDER = BOARD_BUY_TOWER = ARROW = OBJ_BUILD_POS = null;
        SELECTED_TOWER = null;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        BACKGROUND_COLLIDER = objBackgroundColliderForUI;
        BOARD_BUY_TOWER = objBoardBuyTower;
        ARROW = MainCode_Gameplay.Instance?.m_BoardMark;
        InitBuyTowerUi();
        if (buUpgradeTower is not null) buUpgradeTower.OnClick += () => UpgradeTower(Properties.Upgrade);
        if (buSellTower is not null) buSellTower.OnClick += () => UpgradeTower(Properties.Sell);
        if (buRally is not null) buRally.OnClick += ChooseRally;
        for (int i = 0; i < LIST_ABILITY_BUTTON.Count; i++)
        {
            int slot = i;
            LIST_ABILITY_BUTTON[i].OnClick += () => BuyAbility(slot);
        }
        ShowBoard(Board.HideAll);
        AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(false);
    }

    protected override void Update()
    {
        if (_hintLeft <= 0f || m_hint is null) return;
        _hintLeft -= World.Clock.RealDeltaTime;
        var group = m_hint.Object.GetComponent<UiGroup>();
        if (group is not null) group.Alpha = Math.Clamp(_hintLeft / 0.4f, 0f, 1f);
        if (_hintLeft <= 0f) m_hint.Object.SetActive(false);
    }

    public void InitBuyTowerUi()
    {
        for (int i = 0; i < LIST_BUY_TOWER_UI.Count; i++) LIST_BUY_TOWER_UI[i].Init();
    }

    public void UpdateBuyTowerUiInfo()
    {
        for (int i = 0; i < LIST_BUY_TOWER_UI.Count; i++) LIST_BUY_TOWER_UI[i].ShowInfo();
        // An open upgrade board follows the purse too (its price turns red or back).
        if (objBoardUpradeTower is { ActiveSelf: true } && SELECTED_TOWER is { } tower && !tower.Object.IsDestroyed) ShowPrices(tower);
    }

    /// <summary>Closes an open board and the tower card, as a tap on the background does; false when none was open.</summary>
    public bool CloseBoards()
    {
        if (!IsShowing()) return false;
        ShowBoard(Board.HideAll);
        m_boardInfoTower?.Hide();
        return true;
    }

    public bool IsShowing() => objBoardBuyTower is { ActiveSelf: true } || objBoardUpradeTower is { ActiveSelf: true };

    public void SetSelectedTower(Tower _tower) => SELECTED_TOWER = _tower;

    public void SetTowerPosToBuild(SceneObject _obj) => OBJ_BUILD_POS = _obj;

    /// <summary>What the sell button says after a first press when selling asks.</summary>
    public const string SellQuestionKey = "towermenu.sure";
    private Tower? _sellAsked;

    public void ShowBoard(Board _board)
    {
        _sellAsked = null;
        switch (_board)
        {
            case Board.BuyTower:
                AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(true);
                if (OBJ_BUILD_POS is { } spot) PlaceOver(objBoardBuyTower, spot.Transform.Position);
                UpdateBuyTowerUiInfo(); // the purse as it is now, whoever changed it
                objBoardBuyTower?.SetActive(true);
                objBoardUpradeTower?.SetActive(false);
                objBackgroundColliderForUI?.SetActive(false);
                break;
            case Board.UpgradeOfSell:
                AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(true);
                objBoardBuyTower?.SetActive(false);
                if (SELECTED_TOWER is { } tower)
                {
                    PlaceUpgradeBoard(tower.Transform.Position);
                    ShowPrices(tower);
                }
                buRally?.Object.SetActive(SELECTED_TOWER is Barracks.TowerBarracks);
                if (SELECTED_TOWER is null) foreach (var b in LIST_ABILITY_BUTTON) b.Object.SetActive(false);
                objBoardUpradeTower?.SetActive(true);
                objBackgroundColliderForUI?.SetActive(false);
                break;
            default:
                AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(false);
                objBoardBuyTower?.SetActive(false);
                objBoardUpradeTower?.SetActive(false);
                objBackgroundColliderForUI?.SetActive(true);
                if (MainCode_Gameplay.Instance?.m_BoardMark is { } mark) mark.Transform.Position = Enemy.HiddenPosition;
                break;
        }
    }

    /// <summary>The flag button: the boards close and the barracks shows its reach until the next map tap.</summary>
    public void ChooseRally()
    {
        if (SELECTED_TOWER is not Barracks.TowerBarracks barracks || barracks.Object.IsDestroyed) return;
        ShowBoard(Board.HideAll);
        m_boardInfoTower?.Hide();
        barracks.BeginRally();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.touch_tower_pos);
    }

    /// <summary>An ability button: buys the next rank, or says why not (short coins show the usual hint).</summary>
    public void BuyAbility(int slot)
    {
        if (SELECTED_TOWER is not { } tower || tower.Object.IsDestroyed) return;
        if (Abilities.AbilityRules.Buy(tower, slot))
        {
            ShowPrices(tower);
            m_boardInfoTower?.ShowContent(tower);
            return;
        }
        bool shortOfCoins = Abilities.AbilityRules.Of(tower, slot) is { } a && tower.ABILITY_RANKS[slot] < Abilities.AbilityData.Ranks
            && tower.eTowerLevel >= TOWER_LEVEL.level_4 && TheLevel.Instance is { } level && level.iOriginalCoin < a.PriceOf(tower.ABILITY_RANKS[slot]);
        if (shortOfCoins) ShowNotEnoughCoinHint();
        else TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
    }

    /// <summary>The two buttons of the upgrade-or-sell board.</summary>
    public void UpgradeTower(Properties _properties)
    {
        var tower = SELECTED_TOWER;
        if (tower is null || tower.Object.IsDestroyed || tower.TOWER_DATA is null) return;
        var at = tower.Transform.Position;
        if (_properties == Properties.Sell)
        {
            // With selling set to ask, the first press only asks; a second on the same tower sells. A replay
            // carries only the sale itself, whatever the watcher's setting.
            if (PlayerOptions.On(GameOption.SellConfirm) && _sellAsked != tower && !Varnholt.Game.Replays.ReplayHooks.Replaying)
            {
                _sellAsked = tower;
                SetLabel(buSellTower, Words.Of(SellQuestionKey));
                return;
            }
            _sellAsked = null;
            Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.Sell, 0, 0, at.X, at.Y);
            Sell(tower);
            return;
        }
        if (tower.eTowerLevel < TOWER_LEVEL.level_4)
        {
            // The smoke shows even when the upgrade is then refused for want of coins.
            var smoke = TheObjPoolingManager.Instance?.GetObj(ITEMS_POOLING.Smock)?.GetItem();
            if (smoke is not null)
            {
                smoke.Transform.Position = tower.Transform.Position;
                smoke.SetActive(true);
            }
            var before = tower.eTowerLevel;
            tower.UpgradeTower();
            if (tower.eTowerLevel != before) Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.Upgrade, 0, 0, at.X, at.Y);
        }
        ShowPrices(tower);
        m_boardInfoTower?.ShowContent(tower);
    }

    private void Sell(Tower tower)
    {
        var at = tower.Transform.Position;
        var spot = TheLevel.Instance is { } level ? TheObjPoolingManager.Instance?.GetTowerPosObj(level.eKindOfMap) : null;
        if (spot is not null) World.Templates.Create(spot, null, new Vector3(at.X, at.Y, 0f));
        if (tower.TOWER_DATA is { } data) Varnholt.Game.Battle.BattleFeedback.Instance?.Coins(at, data.GetPriceToSell(tower.eTowerLevel));
        tower.SellTower();
        ShowBoard(Board.HideAll);
        m_boardInfoTower?.Hide();
    }

    /// <summary>The upgrade and sell labels for the tower's level; at the top level the upgrade button greys out.</summary>
    private void ShowPrices(Tower tower)
    {
        var data = tower.TOWER_DATA;
        if (data is null) return;
        bool top = tower.eTowerLevel >= TOWER_LEVEL.level_4;
        int price = top ? 0 : data.GetPriceToUpgrade(tower.eTowerLevel);
        SetLabel(buUpgradeTower, top ? "" : price.ToString(CultureInfo.InvariantCulture));
        // The upgrade price reads red while the purse cannot pay it.
        bool short_ = !top && TheLevel.Instance is { } level && level.iOriginalCoin < price;
        if (buUpgradeTower?.Object.GetComponentInChildren<UiText>() is { } label) label.Color = short_ ? ShortPriceColor : PriceColor;
        if (buUpgradeTower?.Object.FindChild("Price")?.GetComponent<UiImage>() is { } tag) tag.Sprite = ShortTag(short_);
        SetLabel(buSellTower, _sellAsked == tower ? Words.Of(SellQuestionKey) : data.GetPriceToSell(tower.eTowerLevel).ToString(CultureInfo.InvariantCulture));
        if (buUpgradeTower?.Object.GetComponent<UiImage>() is { } face) face.Color = top ? Grey : Color.White;
        ShowAbilities(tower, top);
    }

    /// <summary>The ability buttons over a top-level tower: the next rank's price (red while short) and the rank bought.</summary>
    private void ShowAbilities(Tower tower, bool top)
    {
        int coins = TheLevel.Instance?.iOriginalCoin ?? 0;
        for (int slot = 0; slot < LIST_ABILITY_BUTTON.Count; slot++)
        {
            var button = LIST_ABILITY_BUTTON[slot];
            var ability = top ? Abilities.AbilityRules.Of(tower, slot) : null;
            button.Object.SetActive(ability is not null);
            if (ability is null) continue;
            int rank = tower.ABILITY_RANKS[slot];
            bool full = rank >= Abilities.AbilityData.Ranks;
            int price = full ? 0 : ability.PriceOf(rank);
            if (button.Object.GetComponent<UiImage>() is { } image) image.Sprite = Abilities.AbilitySprites.Button(ability.eEffect);
            if (button.Object.FindChild("Price")?.GetComponentInChildren<UiText>() is { } label)
            {
                if (full) label.Show("towermenu.max");
                else label.SetNumber(price);
                label.Color = full || coins >= price ? PriceColor : ShortPriceColor;
            }
            if (button.Object.FindChild("Rank")?.GetComponent<UiText>() is { } ranks) ranks.Text = RankMarks[rank];
        }
    }

    /// <summary>The rank under an ability button: a filled mark per rank bought.</summary>
    private static readonly string[] RankMarks = ["o o o", "* o o", "* * o", "* * *"];

    private static void SetLabel(UiButton? button, string text)
    {
        if (button?.Object.GetComponentInChildren<UiText>() is { } label) label.Text = text;
    }

    /// <summary>The price shown on a button, as the player reads it.</summary>
    public static string LabelOf(UiButton? button) => button?.Object.GetComponentInChildren<UiText>()?.Text ?? "";

    /// <summary>Centres a board over a map point, slid inward to stay on screen and below the top bar.</summary>
    private void PlaceOver(SceneObject? board, Vector3 world)
    {
        var rect = board?.GetComponent<RectWidget>();
        var canvas = Object.GetComponent<Canvas>();
        if (rect is null || canvas is null || m_camera is null) return;
        var p = canvas.FromNormalized(m_camera.WorldToViewport(new Vector2(world.X, world.Y)));
        var half = rect.Size / 2f;
        var size = canvas.ReferenceSize;
        float top = TopLimit + half.Y;
        p = new Vector2(Math.Clamp(p.X, half.X, Math.Max(half.X, size.X - half.X)), Math.Clamp(p.Y, top, Math.Max(top, size.Y - half.Y)));
        rect.Position = p;
    }

    /// <summary>
    /// The upgrade and sell buttons stand above the tower; for a tower so high that they would reach into
    /// the top bar they flip below it. Sideways the board slides inward.
    /// </summary>
    private void PlaceUpgradeBoard(Vector3 world)
    {
        var rect = objBoardUpradeTower?.GetComponent<RectWidget>();
        var canvas = Object.GetComponent<Canvas>();
        if (rect is null || canvas is null || m_camera is null) return;
        var p = canvas.FromNormalized(m_camera.WorldToViewport(new Vector2(world.X, world.Y)));
        var size = canvas.ReferenceSize;
        float halfX = rect.Size.X / 2f;
        bool flip = p.Y - UpgradeButtonsAbove - UpgradeButtonHalf < TopLimit;
        float y = flip ? UpgradeButtonsBelow : -UpgradeButtonsAbove;
        foreach (var b in (ReadOnlySpan<UiButton?>)[buUpgradeTower, buSellTower, buRally])
            if (b?.Object.GetComponent<RectWidget>() is { } r) r.Position = new Vector2(r.Position.X, y);
        foreach (var b in LIST_ABILITY_BUTTON)
            if (b.Object.GetComponent<RectWidget>() is { } r) r.Position = new Vector2(r.Position.X, y);
        float maxY = size.Y - (flip ? UpgradeButtonsBelow + UpgradeButtonHalf + 50f : 0f);
        float minY = TopLimit + UpgradeButtonHalf - y;
        rect.Position = new Vector2(Math.Clamp(p.X, halfX, Math.Max(halfX, size.X - halfX)), Math.Clamp(p.Y, minY, Math.Max(minY, maxY)));
    }

    /// <summary>How far above the tower the upgrade and sell buttons stand, and below it when flipped.</summary>
    public const float UpgradeButtonsAbove = 70f, UpgradeButtonsBelow = 110f, UpgradeButtonHalf = 59f;

    /// <summary>
    /// A build or upgrade the purse cannot pay: the note popup offers the coin shop, and a short line over
    /// the board tells which press was refused.
    /// </summary>
    public void ShowNotEnoughCoinHint()
    {
        Note.Open(Note.NOTE.NotEnoughtCoin);
        if (m_hint is null) return;
        var board = objBoardUpradeTower is { ActiveSelf: true } ? objBoardUpradeTower : objBoardBuyTower;
        if (board?.GetComponent<RectWidget>() is { } boardRect && m_hint.Object.GetComponent<RectWidget>() is { } hintRect)
            hintRect.Position = boardRect.Position - new Vector2(0f, boardRect.Size.Y / 2f + 10f);
        m_hint.Object.SetActive(true);
        if (m_hint.Object.GetComponent<UiGroup>() is { } group) group.Alpha = 1f;
        _hintLeft = HintSeconds;
    }
}
