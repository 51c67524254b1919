/*
 * Checks how the device's posture and the screen's shape become one upright-or-not answer, and how
 * the layouts and the lock button follow it. The tests turn a simulated device or window, let
 * simulated time pass, then read the result. A turn must outlast a delay that these tests place
 * between 0.5 and 0.7 seconds of game time. DeviceOrientationManager is static, so each test sets
 * up its own ServiceWorld before touching it.
 */
using Quorvane.Tests.Fixtures;
using Quorvane.Ui;

namespace Quorvane.Tests.Ui;

public sealed class OrientationTests
{
    /// <summary>
    /// In the first four rows the screen's shape contradicts the posture, so they pass only if the
    /// posture wins: Portrait on 1920 x 1080 is still upright.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.Portrait, 1920, 1080, true)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, 1920, 1080, true)]
    [InlineData(DeviceOrientation.LandscapeLeft, 1080, 1920, false)]
    [InlineData(DeviceOrientation.LandscapeRight, 1080, 1920, false)]
    [InlineData(DeviceOrientation.FaceUp, 1080, 1920, true)]    // lying flat: the screen's shape decides
    [InlineData(DeviceOrientation.FaceUp, 1920, 1080, false)]
    [InlineData(DeviceOrientation.FaceDown, 1080, 1920, true)]
    [InlineData(DeviceOrientation.Unknown, 1000, 1000, false)]  // square is not higher than wide
    public void Upright_means_portrait_or_a_screen_higher_than_wide_when_lying_flat(DeviceOrientation orientation, int width, int height, bool vertical)
    {
        using var w = new ServiceWorld();
        w.Device.ScreenWidth = width;
        w.Device.ScreenHeight = height;

        Assert.Equal(vertical, DeviceOrientationManager.CheckIsVertical(orientation));
    }

    [Theory]
    [InlineData(0.5, false)]  // back to landscape within the delay: never taken
    [InlineData(0.7, true)]
    public void A_turn_counts_once_it_has_lasted_the_delay(double holdSeconds, bool taken)
    {
        using var w = new ServiceWorld();
        Assert.False(DeviceOrientationManager.IsVertical);

        w.Device.DeviceOrientation = DeviceOrientation.Portrait;
        w.Seconds(holdSeconds);
        // With 0.5 the device goes back to landscape and the further second must change nothing;
        // with 0.7 it stays portrait for 1.7 seconds in all.
        w.Device.DeviceOrientation = taken ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft;
        w.Seconds(1);

        Assert.Equal(taken, DeviceOrientationManager.IsVertical);
        Assert.True(DeviceOrientationManager.IsInputVertical == taken);
    }

    [Fact]
    public void The_delay_runs_on_game_time()
    {
        using var w = new ServiceWorld();
        // The value is dropped: the read lets the manager see the starting posture before the
        // device turns.
        _ = DeviceOrientationManager.IsVertical;
        w.World.Clock.TimeScale = 0;

        w.Device.DeviceOrientation = DeviceOrientation.Portrait;
        // Three seconds are far past the delay, so only the stopped clock can hold the turn back;
        // 0.7 more at normal speed then suffice.
        w.Seconds(3);
        Assert.False(DeviceOrientationManager.IsVertical);

        w.World.Clock.TimeScale = 1;
        w.Seconds(0.7);
        Assert.True(DeviceOrientationManager.IsVertical);
    }

    [Fact]
    public void A_locked_orientation_follows_the_device_in_input_only_and_keeps_the_screen_in_its_class()
    {
        using var w = new ServiceWorld();
        _ = DeviceOrientationManager.IsVertical;

        DeviceOrientationManager.LockOrientation = true;
        // Locked while in landscape, so only the landscape pair, the last two flags, may still
        // rotate.
        Assert.Equal((false, false, true, true), w.Device.AutoRotation);
        w.Device.DeviceOrientation = DeviceOrientation.Portrait;
        // Two seconds outlast the delay, so it is the lock that keeps IsVertical false here.
        w.Seconds(2);
        Assert.True(DeviceOrientationManager.IsInputVertical);
        Assert.False(DeviceOrientationManager.IsVertical);

        DeviceOrientationManager.LockOrientation = false;
        Assert.Equal((true, true, true, true), w.Device.AutoRotation);
        Assert.Equal(DisplayOrientation.Portrait, w.Device.ScreenOrientation); // turned by script from now on
        w.Seconds(1);
        Assert.True(DeviceOrientationManager.IsVertical);
        w.Device.DeviceOrientation = DeviceOrientation.LandscapeRight;
        w.Frames(1);
        Assert.Equal(DisplayOrientation.LandscapeRight, w.Device.ScreenOrientation);
    }

    [Fact]
    public void Layouts_switch_when_the_window_turns_portrait()
    {
        using var w = new ServiceWorld();
        // Binding again swaps the orientation source for one built on the window, so changing its
        // size below counts as a turn.
        QuorvaneRuntime.Bind(w.World, w.Ads, w.Consent, new ScreenOrientationSource(w.Screen));
        var wide = w.World.CreateObject("Wide");
        var tall = w.World.CreateObject("Tall");
        var obj = w.World.CreateObject("Switch", active: false);
        obj.AddComponent(new OrientationLayoutSwitch { _horizontalLayouts = [wide], _verticalLayouts = [tall] });
        obj.SetActive(true);
        Assert.Equal((true, false), (wide.ActiveSelf, tall.ActiveSelf));

        (w.Screen.Width, w.Screen.Height) = (720, 1280);
        w.Seconds(0.5);
        Assert.Equal((true, false), (wide.ActiveSelf, tall.ActiveSelf));
        // 0.5 and 0.2 add up to 0.7 seconds: the layouts swap between these two readings.
        w.Seconds(0.2);
        Assert.Equal((false, true), (wide.ActiveSelf, tall.ActiveSelf));
    }

    [Fact]
    public void The_lock_button_shows_for_six_seconds_fades_over_one_and_then_lets_taps_through()
    {
        using var w = new ServiceWorld();
        var root = w.World.CreateObject("LockButton", active: false);
        var buttonObject = w.World.CreateObject("Button", root);
        var button = buttonObject.AddComponent<UiButton>();
        var locked = w.World.CreateObject("Locked", root);
        var unlocked = w.World.CreateObject("Unlocked", root);
        // Built while root is inactive, so the references are set before activation; the
        // initializer adds the UiGroup to root before the lock button itself is added.
        var lockButton = root.AddComponent(new DeviceOrientationLockButton
        {
            _button = button, _lockedState = locked, _unLockedState = unlocked, _canvasGroup = root.AddComponent<UiGroup>(),
        });
        root.SetActive(true);
        Assert.Equal((false, true), (locked.ActiveSelf, unlocked.ActiveSelf));

        // The first frame after creation starts the clock; readings are taken that long after it.
        w.Frames(1);
        w.Seconds(5.9 - ServiceWorld.Frame);
        Assert.Equal(1f, lockButton.Opacity, 3);
        // 5.9 + 0.6 = 6.5 seconds, halfway through the fade from 6 to 7, hence opacity 0.5; the
        // next 0.5 ends it.
        w.Seconds(0.6);
        Assert.Equal(0.5f, lockButton.Opacity, 2);
        Assert.True(lockButton.TakesTaps);
        w.Seconds(0.5);
        Assert.Equal(0f, lockButton.Opacity);
        Assert.False(lockButton.TakesTaps);

        // Turning the device shows it again.
        DeviceOrientationManager.IsInputVertical = true;
        w.Frames(1);
        Assert.Equal(1f, lockButton.Opacity);
        Assert.True(lockButton.TakesTaps);

        button.Click();
        w.Frames(1);
        Assert.True(DeviceOrientationManager.LockOrientation);
        Assert.Equal((true, false), (locked.ActiveSelf, unlocked.ActiveSelf));
    }
}
