using System.Globalization;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Replays;

/// <summary>The pieces of the bar along the bottom of a watched battle, placed by the numbers <see cref="ReplayBar"/> hit-tests with.</summary>
public static class ReplayBarLayout
{
    public static ReplayBar Create(World world, Camera camera, Replay replay)
    {
        var root = world.CreateObject("ReplayBar");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = ReplayBar.SortingOrder;
        canvas.Camera = camera;
        var bar = new ReplayBar { sprPlay = S.RoundNext, sprPause = S.RoundPause };
        var back = Image(root, "Back", null, TopLeft, new Vector2(960f, ReplayBar.BarY), new Vector2(1920f, ReplayBar.BarHeight));
        back.Color = new Color(0.08f, 0.06f, 0.05f, 0.78f);
        bar.imaPlay = Image(root, "PlayPause", S.RoundPause, TopLeft, ReplayBar.PlayAt, ReplayBar.PlaySize);
        for (int i = 0; i < ReplayTheater.Speeds.Length; i++)
        {
            var face = Image(root, "Speed" + i, null, TopLeft, new Vector2(ReplayBar.SpeedX0 + i * ReplayBar.SpeedStep, ReplayBar.BarY), ReplayBar.SpeedSize);
            Text(face.Object, "Label", "", 34f, Center, Vector2.Zero, ReplayBar.SpeedSize, outline: 3f).Show("battle.speed", ReplayTheater.Speeds[i].ToString(CultureInfo.InvariantCulture));
            bar.LIST_SPEED.Add(face);
        }
        float trackWidth = ReplayBar.TrackRight - ReplayBar.TrackLeft;
        var track = Image(root, "Track", null, TopLeft, new Vector2((ReplayBar.TrackLeft + ReplayBar.TrackRight) / 2f, ReplayBar.BarY), new Vector2(trackWidth, ReplayBar.TrackHeight));
        track.Color = new Color(0.3f, 0.26f, 0.22f, 1f);
        bar.imaFill = Image(track.Object, "Fill", null, Center, Vector2.Zero, new Vector2(trackWidth, ReplayBar.TrackHeight));
        bar.imaFill.Color = ReplayBar.Selected;
        bar.imaFill.Fill = FillMethod.Horizontal;
        bar.txtTime = Text(root, "Time", "", 34f, TopLeft, new Vector2(1660f, ReplayBar.BarY), new Vector2(220f, 60f), outline: 3f);
        Image(root, "Leave", S.RoundHome, TopLeft, ReplayBar.LeaveAt, ReplayBar.LeaveSize);
        bar.txtTitle = Text(root, "Title", "", 36f, TopLeft, new Vector2(960f, ReplayBar.BarY - 78f), new Vector2(900f, 56f), outline: 4f);
        root.AddComponent(bar);
        return bar;
    }
}
