using Varnholt.Engine.Physics;
using Varnholt.Engine.Platform;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Timing;
using Varnholt.Engine.Ui;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// A line of news over whatever screen is showing, for what the player must hear about but need not act
/// on: the battle plays another level than the one asked for, progress cannot be saved. Kept across scene
/// changes; it fades after a few seconds of real time, so a paused battle does not hold it up. Taps pass
/// through it.
/// </summary>
public sealed class ScreenNotice : Component
{
    public const string ObjectName = "ScreenNotice";
    /// <summary>Its template (<see cref="ScreenNoticeLayout"/>); the last part of the path names the object.</summary>
    public const string TemplatePath = "Ui/" + ObjectName;
    public const int SortingOrder = 950;
    private const float FadeSeconds = 0.5f;

    public UiText? txtMessage;
    public UiGroup? group;
    private float _left;

    /// <summary>The text showing now, or none.</summary>
    public string? Current => _left > 0f ? txtMessage?.Text : null;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/>, replacing any earlier one.</summary>
    public static ScreenNotice? Show(World world, string message, float seconds = 6f)
    {
        var notice = world.FindRoot(ObjectName)?.GetComponent<ScreenNotice>() ?? Create(world);
        if (notice is null) Log.Info($"Notice on screen: {message}"); // a world without the template still says it
        notice?.Say(message, seconds);
        return notice;
    }

    /// <summary>Shows a text of the language table, which follows a language change while it shows.</summary>
    public static ScreenNotice? Show(World world, Term message, float seconds = 6f)
    {
        var notice = Show(world, message.ToString(), seconds);
        notice?.txtMessage?.Show(message);
        return notice;
    }

    /// <summary>The notice of this world, if one was ever shown.</summary>
    public static ScreenNotice? Of(World world) => world.FindRoot(ObjectName)?.GetComponent<ScreenNotice>();

    private void Say(string message, float seconds)
    {
        if (txtMessage is not null) txtMessage.Text = message;
        _left = seconds;
        if (group is not null) group.Alpha = 1f;
        Log.Info($"Notice on screen: {message}");
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= World.Clock.RealDeltaTime;
        if (group is not null) group.Alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
    }

    private static ScreenNotice? Create(World world)
    {
        var root = world.Templates.Create(TemplatePath);
        if (root?.GetComponent<ScreenNotice>() is not { } notice)
        {
            root?.Destroy();
            return null;
        }
        world.Scenes.KeepAcrossScenes(root);
        return notice;
    }
}
