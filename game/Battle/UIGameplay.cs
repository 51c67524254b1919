using System.Numerics;
using Varnholt.Game.Framework.Options;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle's overlay: hearts, coins and wave counters, double speed, settings, buy-coins and the skill
/// board buttons, and the last-wave banner. It also stops game time while a popup is open during play
/// and gives the speed back when the last one closes.
/// </summary>
public sealed class UIGameplay : Component
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector3 HiddenBoardPosition = new(1000f, 1000f, 1000f);
    /// <summary>Canvas height of the top bar (counters and round buttons); boards and cards open below it.</summary>
    public const float TopBarHeight = 140f;

    public static UIGameplay? Instance => Singleton<UIGameplay>.Instance;

    public UiButton? buFaster;
    public UiButton? buSetting;
    public UiButton? buAddCoin;
    public UiButton? buShowBoardSkill;
    public UiText? txtHeart;
    public UiText? txtCoin;
    public UiText? txtWave;
    public SceneObject? objBoardSkill;
    public Vector3 vBoardSkillPos;
    public float fCurrentTimeScale = 1f;
    public SceneObject? objLastWave;
    /// <summary>The speed written on the faster button: "x1" or "x2" (or "x0.5" when the slow speed is on).</summary>
    public UiText? txtSpeed;

    private readonly TheEventManager.GameEvent _updateBoard;
    private readonly TheEventManager.GameEvent _openPopup;
    private readonly TheEventManager.GameEvent _closePopup;

    public UIGameplay()
    {
        _updateBoard = UpdateBoardLevelInfo;
        _openPopup = OpenUiPopup;
        _closePopup = CloseUIPopup;
    }

    protected override void Awake() => Singleton<UIGameplay>.Claim(this, SingletonLifetime.Scene);

    protected override void OnEnable()
    {
        TheEventManager.OnUpdateBoardInfo += _updateBoard;
        TheEventManager.OnOpenUIPopup += _openPopup;
        TheEventManager.OnCloseUIPopup += _closePopup;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnUpdateBoardInfo -= _updateBoard;
        TheEventManager.OnOpenUIPopup -= _openPopup;
        TheEventManager.OnCloseUIPopup -= _closePopup;
    }

    protected override void OnDestroy()
    {
        Singleton<UIGameplay>.Release(this);
    }

    protected override void Start()
    {
        GetBoardSkillPos();
        if (FasterImage is { } faster) faster.Color = Grey;
        ShowSpeed(1f);
        objLastWave?.SetActive(false);
        if (objBoardSkill is not null) ShowBoardSkill();
        Connect(buFaster);
        Connect(buSetting);
        Connect(buAddCoin);
        Connect(buShowBoardSkill);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    protected override void Update()
    {
        // The battle is decided: the banner makes way for the result ribbon before it opens.
        if (objLastWave is { ActiveSelf: true } && TheGameStatusManager.CURRENT_STATUS is TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover)
            objLastWave.SetActive(false);
        // The back key closes the front popup, else an open tower board or the key card; with none open it
        // pauses, like the settings button.
        if (!World.Input.KeyReleased(Key.Back)) return;
        if (ThePopupManager.Instance?.HandleBackKey() == true) return;
        if (TheButtonTower.Instance?.CloseBoards() == true)
        {
            Log.Info(LogLines.BackBoardsClosed);
            return;
        }
        if (Varnholt.Game.Battle.KeyCard.Instance?.Close() == true) return;
        if (TheSkillManager.Instance is { IsArmed: true } && buShowBoardSkill is not null)
        {
            SetButton(buShowBoardSkill); // the back key puts an armed skill away before it pauses anything
            return;
        }
        Log.Info(LogLines.BackPause);
        if (buSetting is not null) SetButton(buSetting);
    }

    public void SetButton(UiButton button)
    {
        var clock = World.Clock;
        if (button == buFaster)
        {
            if (clock.TimeScale == 1f)
            {
                if (FasterImage is { } image) image.Color = Color.White;
                clock.TimeScale = 2f;
                ShowSpeed(2f);
            }
            else if (clock.TimeScale == 2f)
            {
                // With the slow speed asked for, double speed goes on to half speed before normal speed.
                float next = PlayerOptions.On(GameOption.SlowSpeed) ? SlowSpeed : 1f;
                if (FasterImage is { } image) image.Color = Grey;
                clock.TimeScale = next;
                ShowSpeed(next);
            }
            else if (clock.TimeScale == SlowSpeed)
            {
                clock.TimeScale = 1f;
                ShowSpeed(1f);
            }
        }
        else if (button == buSetting) ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Setting);
        else if (button == buAddCoin)
        {
            ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Shop);
            Shop.Instane?.ShowPanel(Shop.PANEL.Coins);
        }
        else if (button == buShowBoardSkill)
        {
            // An armed skill is put away first; then the board opens or closes either way.
            if (TheSkillManager.Instance is { } skills && skills.eCURRENT_SKILL != TheEnumManager.POWER_UP.Null) skills.Disarm();
            ShowBoardSkill();
        }
    }

    public void ShowBoardSkill()
    {
        if (objBoardSkill is null) return;
        bool shown = IsBoardShown;
        TheSound.Instance?.PlaySoundInGame(shown ? TheSound.SOUND_IN_GAME.ui_click_back : TheSound.SOUND_IN_GAME.ui_click_next);
        PlaceBoard(!shown);
    }

    public bool IsBoardShown => objBoardSkill is not null && Vector3.DistanceSquared(objBoardSkill.Transform.Position, vBoardSkillPos) < 1e-10f;

    /// <summary>
    /// Puts the skill board at its shown place or away, without a sound. Away, it is also faded out and lets
    /// taps through (an interface widget is laid out by its rectangle, not by its position), while its
    /// buttons' cooldowns keep running.
    /// </summary>
    public void PlaceBoard(bool shown)
    {
        if (objBoardSkill is null) return;
        objBoardSkill.Transform.Position = shown ? vBoardSkillPos : HiddenBoardPosition;
        if (objBoardSkill.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = shown;
            group.BlocksInput = shown;
        }
    }

    public void GetBoardSkillPos()
    {
        if (objBoardSkill is not null) vBoardSkillPos = objBoardSkill.Transform.Position;
    }

    public void ShowLastWaveText()
    {
        if (objLastWave is null) return;
        objLastWave.SetActive(true);
        objLastWave.GetComponent<UiPop>()?.Play();
    }

    // The wave counter is written only when its numbers change: every kill updates the board.
    private (int Wave, int Of) _waveShown = (-1, -1);

    public void UpdateBoardLevelInfo()
    {
        var level = TheLevel.Instance;
        if (level is null) return;
        // Every kill pays and updates the board: the numbers become text only when a frame draws them.
        txtCoin?.SetNumber(level.iOriginalCoin);
        var wave = (level.iCurrentWave + 1, level.iMAX_WAVE_CONFIG);
        if (txtWave is not null && wave != _waveShown)
        {
            _waveShown = wave;
            txtWave.Show("battle.wave_counter", wave.Item1, wave.Item2);
        }
        txtHeart?.SetNumber(Math.Max(level.iCurrentHeart, 0));
    }

    /// <summary>A popup opened during play stops the battle; the speed it had is kept for later.</summary>
    public void OpenUiPopup()
    {
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing) return;
        var clock = World.Clock;
        if (clock.TimeScale != 0f) fCurrentTimeScale = clock.TimeScale;
        clock.TimeScale = 0f;
    }

    /// <summary>The battle goes on, at the speed it had, once no popup is open any more.</summary>
    public void CloseUIPopup()
    {
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing) return;
        if (ThePopupManager.Instance?.IsShowing == true) return;
        World.Clock.TimeScale = fCurrentTimeScale;
    }

    /// <summary>The speed button as the clock runs (a replay sets the clock without the button).</summary>
    public void ShowSpeedOf(float timeScale)
    {
        if (timeScale is not (1f or 2f)) return;
        if (FasterImage is { } image) image.Color = timeScale == 2f ? Color.White : Grey;
        ShowSpeed(timeScale);
    }

    private void ShowSpeed(float speed) => txtSpeed?.Show("battle.speed", SpeedNumber(speed));

    /// <summary>The half speed the player may ask for besides x1 and x2.</summary>
    public const float SlowSpeed = 0.5f;

    public static string SpeedText(float speed) => Words.Format("battle.speed", SpeedNumber(speed));

    private static string SpeedNumber(float speed) => speed >= 2f ? "2" : speed < 1f ? "0.5" : "1";

    private UiImage? FasterImage => buFaster?.GetComponent<UiImage>();

    private void Connect(UiButton? button)
    {
        if (button is not null) button.OnClick += () => SetButton(button);
    }

}
