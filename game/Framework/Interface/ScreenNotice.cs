using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Platform;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Timing;
using Varnholt.Engine.Ui;
using Varnholt.Game.Authoring;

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
    public const int SortingOrder = 950;
    private const float FadeSeconds = 0.5f;

    public UiText? txtMessage;
    public UiGroup? group;
    private float _left;

    /// <summary>The text showing now, or none.</summary>
    public string? Current => _left > 0f ? txtMessage?.Text : null;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/>, replacing any earlier one.</summary>
    public static ScreenNotice Show(World world, string message, float seconds = 6f)
    {
        var notice = world.FindRoot(ObjectName)?.GetComponent<ScreenNotice>() ?? Create(world);
        notice.Say(message, seconds);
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

    private static ScreenNotice Create(World world)
    {
        var root = world.CreateObject(ObjectName, active: false);
        world.Scenes.KeepAcrossScenes(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var group = root.AddComponent(new UiGroup { BlocksInput = false, Interactable = false, Alpha = 0f });
        var back = UiKit.Image(root, "Back", InterfaceSprites.PillWide, UiKit.Top, new Vector2(0f, 980f), new Vector2(1500f, 96f));
        var text = UiKit.Text(back.Object, "Message", "", 40f, UiKit.Center, new Vector2(0f, -2f), new Vector2(1440f, 84f));
        var notice = root.AddComponent(new ScreenNotice { txtMessage = text, group = group });
        root.SetActive(true);
        return notice;
    }
}
