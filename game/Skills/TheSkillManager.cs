using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>
/// The battle's skill manager: the skill buttons, the armed skill, and the casting of the five skills.
/// Skills that act on enemies at a point (the freeze, a landing fire shell, a mine going off) come through
/// <see cref="PostPowerUpEvent"/>, which applies them to the live enemies and then tells any listener.
/// </summary>
public sealed partial class TheSkillManager : Component
{
    /// <summary>A skill acting at a point.</summary>
    public delegate void UsedSkill(POWER_UP _powerUp, Vector2 _pos);

    public static int SkillCount => Varnholt.Game.Kinds.SkillKinds.All.Count;
    public const int FireShells = 7;
    public const float FireShellPeriod = 0.3f;
    public const float FireSpreadX = 1.5f;
    /// <summary>Touch radius of the pond of poison, and of the mine (an enemy's contact shape comes on top).</summary>
    public const float PondRadius = 0.85f, MineRadius = 0.3f;

    public static TheSkillManager? Instance => Singleton<TheSkillManager>.Instance;

    public POWER_UP eCURRENT_SKILL = POWER_UP.Null;
    public PowerUIManager POWER_UI_MANAGER = new();
    /// <summary>The picture on the HUD's skill board button; its first child is the overlay shown while a skill is armed.</summary>
    public UiImage? imaMainIcon;
    public string? sprMainIcon;
    /// <summary>A short line over the board saying why a press was refused.</summary>
    public UiText? txtReason;
    public const float ReasonSeconds = 1.6f;

    /// <summary>Raised after a skill has acted on the enemies at a point.</summary>
    public event UsedSkill? OnUsedPower;

    /// <summary>What the battle's skills did, for the headless summary.</summary>
    public SkillTally Tally { get; } = new();

    private readonly TheEventManager.GameEvent _updateUi;
    private readonly Wait _shellPause = Wait.ForSeconds(FireShellPeriod);
    private float _reasonLeft;

    public TheSkillManager() => _updateUi = HandleUpdateUIStatus;

    protected override void Awake() => Singleton<TheSkillManager>.Claim(this, SingletonLifetime.Scene);

    protected override void OnEnable()
    {
        TheEventManager.OnUpdateSkillBoard += _updateUi;
        // Charges may have changed while the board was out of sight (bought in the shop).
        HandleUpdateUIStatus();
    }

    protected override void OnDisable() => TheEventManager.OnUpdateSkillBoard -= _updateUi;

    protected override void OnDestroy()
    {
        Singleton<TheSkillManager>.Release(this);
    }

    protected override void Start()
    {
        var list = POWER_UI_MANAGER.MY_LIST;
        for (int i = 0; i < list.Count; i++) list[i].Init(this);
    }

    protected override void Update()
    {
        if (_reasonLeft <= 0f) return;
        _reasonLeft -= World.Clock.RealDeltaTime;
        if (_reasonLeft <= 0f) txtReason?.Object.SetActive(false);
    }

    /// <summary>Shows why a skill cannot be armed now, for a moment.</summary>
    public void ShowReason(Term text)
    {
        if (txtReason is null) return;
        txtReason.Show(text);
        txtReason.Object.SetActive(true);
        _reasonLeft = ReasonSeconds;
    }

    /// <summary>The button of a skill, or none.</summary>
    public PowerUpUI? Button(POWER_UP skill) => POWER_UI_MANAGER.Get((int)skill);

    /// <summary>True while a skill waits for the tap that casts it.</summary>
    public bool IsArmed => eCURRENT_SKILL != POWER_UP.Null
        && MainCode_Gameplay.Instance is { eCURRENT_INPUT: MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill };

    /// <summary>
    /// Applies a skill to the live enemies around the point (each decides by its distance whether it is
    /// touched), then raises <see cref="OnUsedPower"/>.
    /// </summary>
    public void PostPowerUpEvent(POWER_UP _powerUp, Vector2 _pos)
    {
        TheEnemyPooling.Instance?.HitByPowerUp(_powerUp, _pos);
        OnUsedPower?.Invoke(_powerUp, _pos);
    }

    /// <summary>Drops <paramref name="_num"/> fire shells around the point, one every 0.3 s.</summary>
    public IEnumerator<Wait> IEFireFromSky(int _num, Vector2 _pos)
    {
        var random = World.Random;
        for (int i = 0; i < _num; i++)
        {
            var shell = TheObjPoolingManager.Instance?.GetObj(ITEMS_POOLING.FireFromSky)?.GetItem();
            if (shell?.GetComponent<FireMove>() is { } fire)
            {
                float x = _pos.X + random.Range(-FireSpreadX, FireSpreadX);
                float y = _pos.Y + random.Range(-1, 1);
                fire.Play(new Vector2(x, y));
                shell.SetActive(true);
            }
            yield return _shellPause;
        }
    }

    public void HandleUpdateUIStatus()
    {
        var list = POWER_UI_MANAGER.MY_LIST;
        for (int i = 0; i < list.Count; i++) list[i].UpdateUIStatus();
    }

    /// <summary>Puts the armed skill away: the board button shows its own picture again and taps act normally.</summary>
    public void Disarm()
    {
        SetOverlay(0f);
        eCURRENT_SKILL = POWER_UP.Null;
        MainCode_Gameplay.Instance?.SetInput(MainCode_Gameplay.INPUT_PLAYER.Normal);
        if (imaMainIcon is not null) imaMainIcon.Sprite = sprMainIcon;
    }

    internal void SetOverlay(float alpha)
    {
        if (imaMainIcon is null || imaMainIcon.Object.ChildCount == 0) return;
        var overlay = imaMainIcon.Object.GetChild(0).GetComponent<UiImage>();
        if (overlay is not null) overlay.Color = new Color(1f, 1f, 1f, alpha);
    }

}
