using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Replays;

/// <summary>
/// The bar along the bottom of a battle being watched: play or pause, the four speeds, the position bar
/// with the time, and the way back to the map. Its pieces only show; the theater reads the player's
/// clicks through <see cref="HitTest"/>, so no click of a replay ever reaches the battle's own interface.
/// </summary>
public sealed class ReplayBar : Component
{
    public const int SortingOrder = 150;
    public enum Hit { None, PlayPause, Speed, Position, Leave }

    // The layout, in canvas units (1920 x 1080, y down); the layout's pieces and the hit test both read it.
    public const float BarY = 1030f, BarHeight = 100f;
    public static readonly Vector2 PlayAt = new(70f, BarY), PlaySize = new(90f, 90f);
    public const float SpeedX0 = 175f, SpeedStep = 88f;
    public static readonly Vector2 SpeedSize = new(80f, 62f);
    public const float TrackLeft = 540f, TrackRight = 1540f, TrackHeight = 26f;
    public static readonly Vector2 LeaveAt = new(1856f, BarY), LeaveSize = new(90f, 90f);

    public UiImage? imaPlay;
    public UiImage? imaFill;
    public UiText? txtTime;
    public UiText? txtTitle;
    public readonly List<UiImage> LIST_SPEED = new();
    /// <summary>The play button's pictures: play while paused or over, pause while playing.</summary>
    public string? sprPlay, sprPause;

    public static readonly Color Selected = new(1f, 0.82f, 0.3f, 1f);
    public static readonly Color Unselected = new(0.25f, 0.2f, 0.17f, 0.9f);

    /// <summary>Brings the pieces up to the theater's state; called every frame, stepped or not.</summary>
    public void Show(ReplayTheater theater)
    {
        var p = theater.Playback;
        if (imaPlay is not null) imaPlay.Sprite = theater.Paused || theater.Over ? sprPlay : sprPause;
        for (int i = 0; i < LIST_SPEED.Count; i++) LIST_SPEED[i].Color = ReplayTheater.Speeds[i] == theater.Speed ? Selected : Unselected;
        if (imaFill is not null) imaFill.FillAmount = p.Total == 0 ? 1f : (float)p.Played / p.Total;
        if (txtTime is not null) txtTime.Text = Clock(p.Played) + " / " + Clock(p.Total);
        if (txtTitle is not null) txtTitle.Text = theater.Paused ? Words.Format("replay.title_paused", TitleOf(theater.Replay)) : TitleOf(theater.Replay);
    }

    public static string TitleOf(Replay replay) =>
        Words.Format("replay.title", replay.Level, new Term("mode." + replay.Mode) { Upper = true });

    private static string Clock(int steps)
    {
        int seconds = steps / 60;
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>What of the bar lies under a canvas point; for the position bar, how far along it.</summary>
    public Hit HitTest(Vector2 at, out float fraction, out int speed)
    {
        fraction = 0f;
        speed = 0;
        if (Inside(at, PlayAt, PlaySize)) return Hit.PlayPause;
        if (Inside(at, LeaveAt, LeaveSize)) return Hit.Leave;
        for (int i = 0; i < ReplayTheater.Speeds.Length; i++)
            if (Inside(at, new Vector2(SpeedX0 + i * SpeedStep, BarY), SpeedSize))
            {
                speed = ReplayTheater.Speeds[i];
                return Hit.Speed;
            }
        // The track takes a press a little above and below its thin line.
        if (at.X >= TrackLeft && at.X <= TrackRight && MathF.Abs(at.Y - BarY) <= BarHeight / 2f)
        {
            fraction = (at.X - TrackLeft) / (TrackRight - TrackLeft);
            return Hit.Position;
        }
        return Hit.None;
    }

    private static bool Inside(Vector2 at, Vector2 centre, Vector2 size) =>
        MathF.Abs(at.X - centre.X) <= size.X / 2f && MathF.Abs(at.Y - centre.Y) <= size.Y / 2f;
}
