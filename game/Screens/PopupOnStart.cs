namespace Varnholt.Game.Screens;

/// <summary>
/// Opens a popup a second after a screen opens, when a command asked for it ("popup" = "Setting"): for
/// screenshots and tools. An unknown name gives one log line.
/// </summary>
public sealed class PopupOnStart : Component
{
    public ThePopupManager.POP_UP Popup;

    /// <summary>Adds one to <paramref name="root"/> when the command's arguments name a popup.</summary>
    public static void FromArguments(SceneObject root)
    {
        if (!root.World.Scenes.Arguments.Remove("popup", out var name)) return;
        if (Enum.TryParse<ThePopupManager.POP_UP>(name, ignoreCase: false, out var popup) && Enum.IsDefined(popup)) root.AddComponent(new PopupOnStart { Popup = popup });
        else Log.Warning($"Unknown popup '{name}'.");
    }

    protected override void Start() => StartRoutine(OpenSoon());

    private IEnumerator<Wait> OpenSoon()
    {
        yield return Wait.ForRealSeconds(1f);
        ThePopupManager.Instance?.Show(Popup);
    }
}
