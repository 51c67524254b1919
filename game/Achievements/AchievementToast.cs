using static TheSound;

namespace Varnholt.Game.Achievements;

/// <summary>
/// The toast of an earned achievement: its badge and name on a pill at the top of whatever screen shows,
/// with a chime. Several earned at once wait their turn. It counts real time, so a paused battle still
/// lets it go, and taps pass through it.
/// </summary>
public sealed class AchievementToast : Component
{
    public const float Seconds = 3.5f;
    private const float FadeSeconds = 0.4f;

    public UiGroup? group;
    public UiImage? imgBadge;
    public UiText? txtName;

    private readonly Queue<AchievementKind> _waiting = new();
    private float _left;

    /// <summary>The achievement on show, or none.</summary>
    public AchievementKind? Showing { get; private set; }

    public void Show(AchievementKind kind)
    {
        _waiting.Enqueue(kind);
        if (Showing is null) Next();
    }

    private void Next()
    {
        if (!_waiting.TryDequeue(out var kind))
        {
            Showing = null;
            if (group is not null) group.Alpha = 0f;
            return;
        }
        Showing = kind;
        _left = Seconds;
        if (imgBadge is not null) imgBadge.Sprite = kind.Badge;
        txtName?.Show("achievements.toast", new Term(kind.NameKey));
        if (group is not null) group.Alpha = 1f;
        TheSound.Instance?.PlaySoundInGame(SOUND_IN_GAME.ui_star_3);
    }

    protected override void Update()
    {
        if (Showing is null) return;
        _left -= World.Clock.RealDeltaTime;
        if (group is not null) group.Alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        if (_left <= 0f) Next();
    }
}
