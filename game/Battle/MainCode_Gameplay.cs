using System.Globalization;
using System.Numerics;
using Varnholt.Game.Framework.Interface;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle scene's controller: creates the level the profile points at (level 1 when that one does
/// not exist or cannot make a battle) and turns each tap on the map into an action by what was tapped.
/// </summary>
public sealed class MainCode_Gameplay : Component
{
    public enum INPUT_PLAYER
    {
        Normal = 0,
        SHOW_UI = 1,
        ReadyToUseSkill = 2,
        ClickHero = 3,
    }

    public const string MainCameraName = "Main Camera";

    public static MainCode_Gameplay? Instance => Singleton<MainCode_Gameplay>.Instance;

    public INPUT_PLAYER eCURRENT_INPUT = INPUT_PLAYER.Normal;
    /// <summary>The selection arrow over the chosen build spot or tower.</summary>
    public SceneObject? m_BoardMark;
    public TheItems? _currentObj;
    public Vector2 vInputMouse;
    public Camera? m_CameraMain;
    /// <summary>The tower or soldier tapped last.</summary>
    public SceneObject? TOWER_IS_SELECTED;
    /// <summary>The level the battle plays, once created.</summary>
    public SceneObject? LevelObject;
    /// <summary>The number of the level on the field (1 when the profile's could not be made), 0 for none:
    /// the result of the battle belongs to this level, whatever the profile pointed at.</summary>
    public int PlayedLevelNumber { get; private set; }
    /// <summary>
    /// A level opened straight from the command line that the player has not reached: the battle plays it
    /// without writing it into the profile, so the save file records nothing of it. Null for the profile's level.
    /// </summary>
    public int? BorrowedLevelIndex;

    /// <summary>The 0-based index of the level this battle was asked to play.</summary>
    public int LevelIndex => BorrowedLevelIndex ?? TheDataManager.THE_PLAYER_DATA.iCurrentLevel;

    /// <summary>The level index of the running battle, or the profile's when no battle runs.</summary>
    public static int CurrentLevelIndex => Instance?.LevelIndex ?? TheDataManager.THE_PLAYER_DATA.iCurrentLevel;

    private readonly List<Collider> _hits = new();
    private readonly List<ITapHandler> _tapHandlers = new();

    protected override void Awake()
    {
        World.Clock.TargetFrameRate = 60;
        m_CameraMain = World.FindRoot(MainCameraName)?.GetComponent<Camera>();
        if (m_CameraMain is not null) ThePopupManager.Instance?.SetCameraForPopupCanvas(m_CameraMain);
        if (!Singleton<MainCode_Gameplay>.Claim(this, SingletonLifetime.Scene)) return;
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Loading);
        LoadLevel(0);
        if (m_BoardMark is not null) m_BoardMark.Transform.Position = Enemy.HiddenPosition;
    }

    protected override void Start()
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        int index = LevelIndex;
        Log.Info("LEVEL_" + index.ToString(CultureInfo.InvariantCulture));
        TheMusic.Instance?.Play();
        if (index == 0 && profile.GAME_DIFFICUFT == TheEnumManager.DIFFICUFT.Normal
            && ThePopupManager.Instance is { } popups && popups.Get(ThePopupManager.POP_UP.Tutorial) is not null)
            popups.Show(ThePopupManager.POP_UP.Tutorial, 1.2f);
    }

    protected override void OnDisable() => TheDataManager.Instance?.SerialzerPlayerData();

    protected override void OnDestroy()
    {
        Singleton<MainCode_Gameplay>.Release(this);
    }

    /// <summary>Creates the profile's level; the argument is not used.</summary>
    public void LoadLevel(int _index)
    {
        int n = LevelIndex + 1;
        LevelObject = CreateLevel(n);
        PlayedLevelNumber = LevelObject is null ? 0 : n;
        if (LevelObject is null && n != 1)
        {
            LevelObject = CreateLevel(1);
            if (LevelObject is not null)
            {
                PlayedLevelNumber = 1;
                ScreenNotice.Show(World, new Term("battle.level_not_loaded_playing_1", n), 8f);
            }
        }
        if (LevelObject is null)
        {
            Log.Error("No playable level: LEVEL_1 is missing or was refused; the battle cannot start.");
            ScreenNotice.Show(World, new Term("battle.level_not_loaded", n), 3600f);
        }
    }

    private SceneObject? CreateLevel(int number)
    {
        var path = BattleTemplates.Level(number);
        if (!World.Templates.Exists(path))
        {
            if (number != 1) Log.Info($"{path} does not exist; playing LEVEL_1 instead.");
            return null;
        }
        var root = World.Templates.Create(path);
        if (root is null) return null;
        var level = root.GetComponent<TheLevel>();
        if (level is null || level.Refused)
        {
            if (level is null) Log.Error($"{path} has no level rules on its root; it cannot make a battle.");
            root.SetActive(false);
            root.Destroy();
            return null;
        }
        return root;
    }

    public void SetInput(INPUT_PLAYER eInput) => eCURRENT_INPUT = eInput;

    protected override void Update()
    {
        if (Varnholt.Game.Replays.ReplayHooks.PlayInstead(Varnholt.Game.Replays.ReplayPhase.Map)) return;
        using (Varnholt.Game.Replays.ReplayHooks.In(Varnholt.Game.Replays.ReplayPhase.Map)) InputPlayer();
    }

    public void InputPlayer()
    {
        var input = World.Input;
        if (!input.MapPointerDown || ThePopupManager.Instance?.IsShowing == true || m_CameraMain is null) return;
        vInputMouse = input.PointerWorld(m_CameraMain);
        var item = TouchedItem(vInputMouse);
        if (item is null) return;
        _currentObj = item;
        Log.Info(item.m_items.ToString());
        ProcessItem(item);
        // The tapped thing's own reaction (a wave call mark calls its wave), whatever the controller did.
        _tapHandlers.Clear();
        var comps = item.Object.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ITapHandler h && comps[i].IsActiveAndEnabled) _tapHandlers.Add(h);
        for (int i = 0; i < _tapHandlers.Count; i++) _tapHandlers[i].OnTapped();
    }

    /// <summary>
    /// The topmost touch shape under the point: the first collider, topmost first, whose object says what
    /// it is. Shapes that are not tappable (enemies' contact shapes) do not hide what lies below them.
    /// </summary>
    private TheItems? TouchedItem(Vector2 point)
    {
        World.Physics.OverlapPoint(point, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            var items = _hits[i].Object.GetComponent<TheItems>();
            if (items is { IsActiveAndEnabled: true }) return items;
        }
        return null;
    }

    public void ProcessItem(TheItems _theItem)
    {
        if (eCURRENT_INPUT == INPUT_PLAYER.ReadyToUseSkill)
        {
            var skills = TheSkillManager.Instance;
            skills?.Button(skills.eCURRENT_SKILL)?.Active(vInputMouse);
            return;
        }
        // A barracks waiting for its rally point takes the tap, wherever it lands; a refused one only ends the choosing.
        if (TheButtonTower.SELECTED_TOWER is Towers.Barracks.TowerBarracks { bChoosingRally: true } barracks && !barracks.Object.IsDestroyed)
        {
            barracks.TryRally(vInputMouse);
            return;
        }
        if (Heroes.HeroField.Instance?.TakeTap(_theItem, vInputMouse) == true) return;
        var obj = _theItem.Object;
        var menu = TheButtonTower.Instance;
        switch (_theItem.m_items)
        {
            case TheEnumManager.ITEMS.Background:
                menu?.ShowBoard(TheButtonTower.Board.HideAll);
                menu?.m_boardInfoTower?.Hide();
                break;
            case TheEnumManager.ITEMS.PointBuilding:
                PlaceArrow(obj, 1f);
                if (menu is not null)
                {
                    menu.SetTowerPosToBuild(obj);
                    menu.ShowBoard(TheButtonTower.Board.BuyTower);
                    menu.m_boardInfoTower?.Hide();
                }
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.touch_tower_pos);
                break;
            case TheEnumManager.ITEMS.Tower:
                PlaceArrow(obj, 1.5f);
                TOWER_IS_SELECTED = obj;
                if (menu is not null && obj.GetComponent<Tower>() is { } tower)
                {
                    tower.ShowCircle();
                    menu.SetSelectedTower(tower);
                    menu.ShowBoard(TheButtonTower.Board.UpgradeOfSell);
                    menu.m_boardInfoTower?.ShowContent(tower);
                }
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.touch_tower_pos);
                break;
            case TheEnumManager.ITEMS.Hero:
                eCURRENT_INPUT = INPUT_PLAYER.ClickHero;
                TOWER_IS_SELECTED = obj; // a soldier is only recorded as chosen: no menu, no sound
                break;
        }
    }

    private void PlaceArrow(SceneObject over, float height)
    {
        if (m_BoardMark is null) return;
        m_BoardMark.Transform.Position = over.Transform.Position + new Vector3(0f, height, 0f);
    }
}
