using System.Globalization;
using Varnholt.Game.Progression;

namespace Varnholt.Game.Screens.Popups;

/// <summary>One day of the check-in page: its number, the gift's icon and amount, a tick once collected, a glow on the next one.</summary>
public sealed class CheckIn_ButtonDay : Component
{
    /// <summary>The glow behind the next gift, breathing while it waits.</summary>
    public UiPulse? m_animator;
    public CheckIn? m_CheckIn;
    public UiButton? buButton;
    public UiText? txtTitle;
    public UiText? txtNumber;
    public UiImage? imaIcon;
    public SceneObject? objTick;
    /// <summary>The gift position this button shows, 0 to 34.</summary>
    public int iIndex;

    protected override void Awake()
    {
        buButton ??= GetComponent<UiButton>();
        if (buButton is not null) buButton.OnClick += GetGift;
    }

    public void Init()
    {
        if (m_animator is not null) m_animator.Playing = false;
        Transform.LocalScale = System.Numerics.Vector3.One;
        var gifts = TheCheckInGiftManager.Instance;
        var gift = gifts?.GetGift(iIndex);
        txtTitle?.Show("checkin.day_n", iIndex + 1);
        if (txtNumber is not null) txtNumber.Text = (gift?.iValue ?? 0).ToString(CultureInfo.InvariantCulture);
        if (imaIcon is not null && gift is { } g && !string.IsNullOrEmpty(g.sprIcon)) imaIcon.Sprite = g.sprIcon;
        var state = m_CheckIn?.Desk.DayState(iIndex) ?? CheckInDay.Later;
        objTick?.SetActive(state == CheckInDay.Collected);
        if (m_animator is not null)
        {
            m_animator.Object.SetActive(state == CheckInDay.Next);
            m_animator.Playing = state == CheckInDay.Next;
        }
        if (GetComponent<UiImage>() is { } face)
            // Collected days sink back; the coming ones stand plain and bright.
            face.Color = state == CheckInDay.Collected ? new Color(0.72f, 0.72f, 0.72f, 1f) : Color.White;
    }

    public void GetGift()
    {
        m_CheckIn?.GetGiftCheckIn(iIndex);
        Init();
    }
}
