using Varnholt.Game.Framework;

namespace Smoke.Tests;

/// <summary>
/// A moment of a battle played in the window and the same step of its replay are the same picture: the
/// battlefield, its effects and the top bar, pixel for pixel (only the replay's own bar at the foot differs).
/// F12 names the battle step it saved; the replay opened paused at that step writes its picture.
/// </summary>
public sealed class ReplayWindowTests
{
    private static readonly string Driver = WindowDriver.Prelude + $$"""
        ready "the battle on screen"
        wait_for "BOT: upgraded" "the bot upgrades a tower mid-battle"
        key F12; wait_for "{{LogLines.ScreenshotSaved}}" "F12 saves the live picture"
        wait_for "{{LogLines.Popup("Victory", true)}}" "the bot wins"
        kill $GAME; wait $GAME
        STEP=$(grep -a -o "battle step [0-9]*" "$LOG" | head -1 | grep -o "[0-9]*$")
        [ -n "$STEP" ] || fail "the live picture" "F12 named no battle step"
        REPLAY=$(ls "$DATA"/replays/*.vrp | head -1)
        mkdir -p "$DATA/replayed"
        "$1" "$2" replay "$REPLAY" --at "$STEP" --frames 1 --out "$DATA/replayed" --data-dir "$DATA/watch" > "$DATA/replay.txt" 2>&1 || fail "the replay" "replay --at $STEP ended with $?"
        exit 0
        """;

    [WindowFact]
    public async Task The_same_step_live_and_in_its_replay_gives_the_same_picture()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-replay-window-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir.FullName, "data")).FullName;
            var (code, said) = await WindowDriver.RunAsync(Driver, dir.FullName, dir.FullName, data,
                "play", "--level", "2", "--bot", "build", "--fast-forward", "4");
            Assert.True(code == 0, $"the driver stopped with {code}: {said}");

            var live = PngImage.Read(Assert.Single(Directory.GetFiles(data, "screenshot-*.png")));
            var replayed = PngImage.Read(Assert.Single(Directory.GetFiles(Path.Combine(data, "replayed"), "*.png")));
            Assert.Equal((live.Width, live.Height), (replayed.Width, replayed.Height));
            // Everything above the replay's bar and its caption: the top five sixths of the picture.
            int rows = live.Height * 5 / 6, differing = 0, top = int.MaxValue, bottom = -1;
            for (int y = 0; y < rows; y++)
            for (int x = 0; x < live.Width; x++)
            {
                int i = (y * live.Width + x) * 4;
                if (live.Rgba.AsSpan(i, 3).SequenceEqual(replayed.Rgba.AsSpan(i, 3))) continue;
                differing++;
                top = Math.Min(top, y);
                bottom = y;
            }
            Assert.True(differing == 0, $"{differing} pixels differ, rows {top} to {bottom}");
        }
        finally { dir.Delete(recursive: true); }
    }
}
