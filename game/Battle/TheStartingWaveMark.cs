using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Battle;

/// <summary>
/// A wave call mark near a road start. Shown between waves for the roads the next wave uses; a tap calls
/// the wave (early, for a coin bonus). From the second wave on it also counts down and calls the wave
/// itself when the count runs out. Before the first wave it shows a skull and waits for the player.
/// </summary>
public class TheStartingWaveMark : Component, ITapHandler
{
    public const int DrawingOrder = 100;
    /// <summary>World size of the countdown digits at their normal size.</summary>
    public const float DigitSize = 0.42f;

    private static readonly string[] Digits = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public TextLabel? m_textMesh;
    public float fCountTime;
    public float fTime = 11f;
    public bool IsCountComplete;

    private SpriteRenderer? _face;
    private int _shownDigit = -1;
    private readonly Func<bool> _poolsExist = static () => TheObjPoolingManager.Instance is not null;

    protected override void Awake()
    {
        _face = Object.ChildCount > 0 ? Object.GetChild(0).GetComponent<SpriteRenderer>() : null;
        m_textMesh ??= Object.GetComponentInChildren<TextLabel>();
    }

    protected override void Start()
    {
        SetText(-1);
        if (m_textMesh is not null)
        {
            m_textMesh.Size = DigitSize;
            m_textMesh.SortingOrder = DrawingOrder + 1;
        }
        if (_face is not null) _face.SortingOrder = DrawingOrder;
        TheLevel.Instance?.LIST_STARTING_MARK.Add(this);
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        IsCountComplete = false;
        fCountTime = fTime;
        SetText(-1);
        var level = TheLevel.Instance;
        if (level is null || level.iCurrentWave < 0) StartRoutine(ShowSkullWhenReady());
        else ShowCountdownFace();
    }

    private IEnumerator<Wait> ShowSkullWhenReady()
    {
        if (TheObjPoolingManager.Instance is null) yield return Wait.Until(_poolsExist);
        if (_face is not null) _face.Sprite = TheObjPoolingManager.Instance?.sprCallWave_Skull;
    }

    private void ShowCountdownFace()
    {
        if (_face is not null) _face.Sprite = TheObjPoolingManager.Instance?.sprCallWave_Empty;
        if (m_textMesh is not null) m_textMesh.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
    }

    protected override void Update()
    {
        var level = TheLevel.Instance;
        if (level is null || level.iCurrentWave == -1) return;
        if (fCountTime >= 1f)
        {
            fCountTime -= World.Clock.DeltaTime;
            SetText((int)fCountTime);
        }
        else
        {
            IsCountComplete = true;
            TheEventManager.PostGameEvent_OnTouchWaveMark(this);
            Object.SetActive(false);
        }
    }

    /// <summary>A tap on the mark calls its wave; before the first wave the mark shows its plain face first.</summary>
    public void OnTapped()
    {
        if (ThePopupManager.Instance?.IsShowing == true) return;
        if (TheLevel.Instance is { } level)
            Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.CallWave, level.LIST_STARTING_MARK.IndexOf(this));
        Call();
    }

    /// <summary>Calls the mark's wave, as a tap that reached it does.</summary>
    public void Call()
    {
        if (TheLevel.Instance is { iCurrentWave: -1 })
        {
            fCountTime = 1f;
            ShowCountdownFace();
        }
        TheEventManager.PostGameEvent_OnTouchWaveMark(this);
    }

    private void SetText(int value)
    {
        if (value == _shownDigit || m_textMesh is null) return;
        _shownDigit = value;
        m_textMesh.Text = value < 0 ? "" : value < Digits.Length ? Digits[value] : value.ToString(CultureInfo.InvariantCulture);
    }
}
