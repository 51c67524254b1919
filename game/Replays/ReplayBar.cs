using System.Globalization;
using System.Numerics;
using Varnholt.Game.Authoring;
using static Varnholt.Game.Authoring.UiKit;
using S = Varnholt.Game.Authoring.InterfaceSprites;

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

    // The layout, in canvas units (1920 x 1080, y down); the pieces and the hit test both read it.
    private const float BarY = 1030f, BarHeight = 100f;
    private static readonly Vector2 PlayAt = new(70f, BarY), PlaySize = new(90f, 90f);
    private const float SpeedX0 = 175f, SpeedStep = 88f;
    private static readonly Vector2 SpeedSize = new(80f, 62f);
    private const float TrackLeft = 540f, TrackRight = 1540f, TrackHeight = 26f;
    private static readonly Vector2 LeaveAt = new(1856f, BarY), LeaveSize = new(90f, 90f);

    private UiImage? _play;
    private UiImage? _fill;
    private UiText? _time;
    private UiText? _title;
    private readonly List<UiImage> _speeds = new();

    private static readonly Color Selected = new(1f, 0.82f, 0.3f, 1f);
    private static readonly Color Unselected = new(0.25f, 0.2f, 0.17f, 0.9f);

    public static ReplayBar Create(World world, Camera camera, Replay replay)
    {
        var root = world.CreateObject("ReplayBar");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Camera = camera;
        var bar = new ReplayBar();
        var back = Image(root, "Back", null, TopLeft, new Vector2(960f, BarY), new Vector2(1920f, BarHeight));
        back.Color = new Color(0.08f, 0.06f, 0.05f, 0.78f);
        bar._play = Image(root, "PlayPause", S.RoundPause, TopLeft, PlayAt, PlaySize);
        for (int i = 0; i < ReplayTheater.Speeds.Length; i++)
        {
            var face = Image(root, "Speed" + i, null, TopLeft, new Vector2(SpeedX0 + i * SpeedStep, BarY), SpeedSize);
            Text(face.Object, "Label", "x" + ReplayTheater.Speeds[i].ToString(CultureInfo.InvariantCulture), 34f, Center, Vector2.Zero, SpeedSize, outline: 3f);
            bar._speeds.Add(face);
        }
        var track = Image(root, "Track", null, TopLeft, new Vector2((TrackLeft + TrackRight) / 2f, BarY), new Vector2(TrackRight - TrackLeft, TrackHeight));
        track.Color = new Color(0.3f, 0.26f, 0.22f, 1f);
        bar._fill = Image(track.Object, "Fill", null, Center, Vector2.Zero, new Vector2(TrackRight - TrackLeft, TrackHeight));
        bar._fill.Color = Selected;
        bar._fill.Fill = FillMethod.Horizontal;
        bar._time = Text(root, "Time", "", 34f, TopLeft, new Vector2(1660f, BarY), new Vector2(220f, 60f), outline: 3f);
        Image(root, "Leave", S.RoundHome, TopLeft, LeaveAt, LeaveSize);
        string title = "REPLAY  -  LEVEL " + replay.Level.ToString(CultureInfo.InvariantCulture) + "  " + replay.Mode.ToString().ToUpperInvariant();
        bar._title = Text(root, "Title", title, 36f, TopLeft, new Vector2(960f, BarY - 78f), new Vector2(900f, 56f), outline: 4f);
        root.AddComponent(bar);
        return bar;
    }

    /// <summary>Brings the pieces up to the theater's state; called every frame, stepped or not.</summary>
    public void Show(ReplayTheater theater)
    {
        var p = theater.Playback;
        if (_play is not null) _play.Sprite = theater.Paused || theater.Over ? S.RoundNext : S.RoundPause;
        for (int i = 0; i < _speeds.Count; i++) _speeds[i].Color = ReplayTheater.Speeds[i] == theater.Speed ? Selected : Unselected;
        if (_fill is not null) _fill.FillAmount = p.Total == 0 ? 1f : (float)p.Played / p.Total;
        if (_time is not null) _time.Text = Clock(p.Played) + " / " + Clock(p.Total);
        if (_title is not null && theater.Paused && !_title.Text.EndsWith("PAUSED", StringComparison.Ordinal)) _title.Text += "  -  PAUSED";
        else if (_title is not null && !theater.Paused && _title.Text.EndsWith("  -  PAUSED", StringComparison.Ordinal)) _title.Text = _title.Text[..^"  -  PAUSED".Length];
    }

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
