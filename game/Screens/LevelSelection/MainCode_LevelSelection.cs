using System.Globalization;
using System.Numerics;
using Varnholt.Game.Screens;
using static TheEnumManager;
using static ThePopupManager;

namespace Varnholt.Game.Screens.LevelSelection;

/// <summary>
/// The campaign map: one button per level over the three lands, levels opening in order as the one before
/// is won in Normal, the you-are-here board on the next level, and the ways to the other screens. The map
/// is rebuilt from the profile every time the scene opens.
/// </summary>
public sealed class MainCode_LevelSelection : Component
{
    /// <summary>Canvas units the board stands above the level it marks: fresh profile, and any later level.</summary>
    public const float BoardRiseFirst = 30f, BoardRise = 55f;

    public static MainCode_LevelSelection? Instance => Singleton<MainCode_LevelSelection>.Instance;

    public SceneObject? GroupButtonLevel;
    public UiScrollView? m_ScrollRectLevel;
    public UiButton? buBack, buSetting, buShop, buUpgrade, buBook, buRewardedVideo;
    public UiButton? buAcheivenment, buLeaderboard, buHeroRoom;
    public UiText? txtTotalStar;
    public List<string> LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL = new();
    public List<string> LIST_SPRITE_OF_BUTTON_LEVEL_HARD = new();
    public List<string> LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE = new();
    public List<string> LIST_SPRITE_ICON_MAP = new();
    public SceneObject? objBoardYouAreHere;
    /// <summary>The you-are-here board's pictures: above a level, and hanging below one near the map's top.</summary>
    public string? sprBoardAbove, sprBoardBelow;
    /// <summary>Canvas height the board's top may not rise above: the counters' band.</summary>
    public float fBoardTopLimit;

    private readonly List<ButtonLevel> _buttons = new();
    private float _glideFrom, _glideTo, _glideT = -1f;
    private const float GlideSeconds = 0.7f;

    protected override void Awake()
    {
        World.Clock.TargetFrameRate = 60;
        if (World.FindRoot(MainCode_Gameplay.MainCameraName)?.GetComponent<Camera>() is { } camera) ThePopupManager.Instance?.SetCameraForPopupCanvas(camera);
        if (!Singleton<MainCode_LevelSelection>.Claim(this, SingletonLifetime.Scene)) return;
    }

    protected override void OnDestroy()
    {
        Singleton<MainCode_LevelSelection>.Release(this);
    }

    protected override void Start()
    {
        m_ScrollRectLevel?.ScrollToNormalized(Vector2.Zero);
        if (txtTotalStar is not null) txtTotalStar.Text = TheDataManager.THE_PLAYER_DATA.GetTotalStar(DIFFICUFT.Normal).ToString(CultureInfo.InvariantCulture);
        foreach (var b in (UiButton?[])[buBack, buSetting, buShop, buUpgrade, buBook, buRewardedVideo])
            if (b is not null) b.OnClick += () => SetButton(b);
        Init();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        try { Quorvane.Ads.AdsManager.Instance.ShowInterstitialOncePerSession(); }
        catch (Exception ex) { Log.Warning($"Interstitial skipped: {ex.Message}"); }
        Loading.Instance?.PlayLoading(false);
        GlideToBoard();
    }

    public void SetButton(UiButton _bu)
    {
        if (_bu == buBack) ScreenFlow.Load(SCENE.Menu, true);
        else if (_bu == buSetting) ThePopupManager.Instance?.Show(POP_UP.Setting);
        else if (_bu == buShop && ScreenFlow.OpenPopup(POP_UP.Shop, "common.coming_soon_shop")) Shop.Instane?.ShowPanel(Shop.PANEL.PowerUps);
        else if (_bu == buUpgrade) ScreenFlow.OpenScene(World, SCENE.Upgrade, "common.coming_soon_upgrade_tree");
        else if (_bu == buBook) ScreenFlow.OpenScene(World, SCENE.Encyclopedia, "common.coming_soon_encyclopedia");
        else if (_bu == buRewardedVideo) ScreenFlow.OpenPopup(POP_UP.RewardedVideo, "common.coming_soon_free_gems");
    }

    /// <summary>Fills the map from the profile: each level's look, which levels are open, where the board stands.</summary>
    public void Init()
    {
        _buttons.Clear();
        if (GroupButtonLevel is null) return;
        var profile = TheDataManager.THE_PLAYER_DATA;
        var children = GroupButtonLevel.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.GetComponent<ButtonLevel>() is not { } button) continue;
            _buttons.Add(button);
            button.Normal = LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL;
            button.Hard = LIST_SPRITE_OF_BUTTON_LEVEL_HARD;
            button.Nightmate = LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE;
            int n = profile.GetStar(i, DIFFICUFT.Normal), h = profile.GetStar(i, DIFFICUFT.Hard), m = profile.GetStar(i, DIFFICUFT.Nightmate);
            bool won = i == 0 ? n >= 0 : n >= 1;
            if (won)
            {
                if (m >= 1) button.Init(i, m, DIFFICUFT.Nightmate, false);
                else if (h >= 1) button.Init(i, h, DIFFICUFT.Hard, false);
                else button.Init(i, n, DIFFICUFT.Normal, false);
            }
            else if (i == 0)
            {
                button.Init(0, n, DIFFICUFT.Normal, false);
                PlaceBoard(button, 1, BoardRiseFirst);
            }
            else if (n == 0 || (n < 0 && profile.GetStar(i - 1, DIFFICUFT.Normal) >= 1))
            {
                button.Init(i, n, DIFFICUFT.Normal, false);
                PlaceBoard(button, i + 1, BoardRise);
            }
            else button.Hide(i);
            MarkUnplayable(button, i);
        }
        int open = 0;
        for (int i = 0; i < _buttons.Count; i++) if (!_buttons[i].bLocked) open++;
        Log.Info($"{LogLines.MapPrefix}{open} of {_buttons.Count} levels open, {profile.GetTotalStar(DIFFICUFT.Normal)} stars.");
    }

    /// <summary>
    /// A level whose file is missing or could not be read has no template, and one the battle would refuse
    /// (no build spot, no tower, a mark without a road) cannot be played either: locked, with the reason.
    /// </summary>
    private void MarkUnplayable(ButtonLevel button, int index)
    {
        int number = index + 1;
        var n = number.ToString(CultureInfo.InvariantCulture);
        string? reason = null;
        if (!World.Templates.Exists(Varnholt.Game.Battle.BattleTemplates.Level(number)))
            reason = "its level file is missing or damaged";
        else if (Varnholt.Game.Battle.LevelFiles.LoadedLevels.DataOf(World, number) is { } data
                 && Varnholt.Game.Battle.LevelRules.LevelRuleBook.FirstFatal(Varnholt.Game.Battle.LevelRules.LevelRuleContext.In(World, data)) is { } problem)
            reason = problem.Text;
        button.strUnplayable = reason is null ? null : Words.Format("map.level_cannot_be_played", n, reason);
        if (reason is not null) button.bLocked = true;
    }

    /// <summary>The map picture of a level for the battle start popup; none past the list's end.</summary>
    public string? GetSpriteIconMap(int _level) =>
        _level >= 0 && _level < LIST_SPRITE_ICON_MAP.Count ? LIST_SPRITE_ICON_MAP[_level] : null;

    /// <summary>Authoring aid: numbers each level button by its place.</summary>
    public void ShowNumberOfLevelButton()
    {
        if (GroupButtonLevel is null) return;
        var children = GroupButtonLevel.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            o.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (o.GetComponent<ButtonLevel>()?.txtText is { } t) t.Text = o.Name;
        }
    }

    public IReadOnlyList<ButtonLevel> Buttons => _buttons;

    protected override void Update()
    {
        var input = World.Input;
        var manager = ThePopupManager.Instance;
        if (input.KeyReleased(Key.Back) && manager is not null && !manager.HandleBackKey()) SetButton(buBack!);
        if (manager is not null && !manager.IsShowing && m_ScrollRectLevel is { } view)
        {
            // Arrow keys pan the map as the wheel does.
            float pan = (input.KeyHeld(Key.Left) ? 1f : 0f) - (input.KeyHeld(Key.Right) ? 1f : 0f);
            if (pan != 0f)
            {
                _glideT = -1f;
                view.ScrollBy(new Vector2(pan * 1400f * World.Clock.RealDeltaTime, 0f));
            }
        }
        if (_glideT >= 0f && m_ScrollRectLevel is { } glide)
        {
            _glideT = MathF.Min(1f, _glideT + World.Clock.RealDeltaTime / GlideSeconds);
            float x = _glideFrom + (_glideTo - _glideFrom) * Ease.OutQuad(_glideT);
            glide.ScrollBy(new Vector2(glide.Offset.X - x, 0f));
            if (_glideT >= 1f || input.PointerDown || input.Wheel != 0f) _glideT = -1f;
        }
    }

    private void PlaceBoard(ButtonLevel button, int number, float rise)
    {
        if (objBoardYouAreHere is null) return;
        var children = objBoardYouAreHere.Transform.Children;
        if (children.Count > 0 && children[0].Owner.GetComponentInChildren<UiText>() is { } text) text.Text = number.ToString(CultureInfo.InvariantCulture);
        var at = button.GetComponent<RectWidget>();
        var board = objBoardYouAreHere.GetComponent<RectWidget>();
        if (at is null || board is null) return;
        // Over the level, unless it would reach into the counters' band: then it hangs below, arrow up.
        float above = at.Position.Y - at.Size.Y / 2f - rise;
        bool below = sprBoardBelow is not null && above - board.Size.Y < fBoardTopLimit;
        board.Position = new Vector2(at.Position.X, below ? at.Position.Y + at.Size.Y / 2f + rise + board.Size.Y : above);
        if (objBoardYouAreHere.GetComponent<UiImage>() is { } picture && (below ? sprBoardBelow : sprBoardAbove) is { } sprite) picture.Sprite = sprite;
        if (children.Count > 0 && children[0].Owner.GetComponent<RectWidget>() is { } label)
            label.Position = new Vector2(label.Position.X, (below ? 1f : -1f) * MathF.Abs(label.Position.Y));
        objBoardYouAreHere.SetActive(true);
    }

    /// <summary>
    /// The map opens at its left end; when the next level lies beyond the first screen the view glides to it,
    /// so a player deep in the campaign never has to hunt for where they are.
    /// </summary>
    private void GlideToBoard()
    {
        if (m_ScrollRectLevel is not { Content: { } content } view || objBoardYouAreHere?.GetComponent<RectWidget>() is not { } board) return;
        var viewRect = view.GetComponent<RectWidget>()!.WorldRect;
        float maxX = MathF.Max(0f, content.Size.X - viewRect.Width);
        float target = Math.Clamp(board.Position.X - viewRect.Width / 2f, 0f, maxX);
        if (target < viewRect.Width * 0.35f) return;
        _glideFrom = view.Offset.X;
        _glideTo = target;
        _glideT = 0f;
    }
}
