using static TheEnumManager;
using static ThePopupManager;

namespace Varnholt.Game.Screens;

/// <summary>
/// The ways between screens that every screen's buttons share: scene changes through the one loader, and
/// places the game does not have yet, which answer with a "coming soon" note instead of doing nothing.
/// </summary>
public static class ScreenFlow
{
    public static void Load(SCENE scene, bool back) => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(scene, back);

    public static bool HasScene(World world, SCENE scene) => world.Scenes.Exists(scene.ToString());

    public static bool HasPopup(POP_UP popup) => ThePopupManager.Instance?.Get(popup) is not null;

    /// <summary>Goes to <paramref name="scene"/> when the game has it; otherwise says it is coming.</summary>
    public static void OpenScene(World world, SCENE scene, string whatItIs)
    {
        if (HasScene(world, scene)) Load(scene, false);
        else ComingSoon(whatItIs);
    }

    /// <summary>Opens <paramref name="popup"/> when the game has it; otherwise says it is coming. True when it opened.</summary>
    public static bool OpenPopup(POP_UP popup, string whatItIs)
    {
        if (HasPopup(popup))
        {
            ThePopupManager.Instance!.Show(popup);
            return true;
        }
        ComingSoon(whatItIs);
        return false;
    }

    public static string ComingSoonText(string whatItIs) => whatItIs + " is coming soon!";

    /// <summary>The message popup with the note that <paramref name="whatItIs"/> is coming.</summary>
    public static void ComingSoon(string whatItIs)
    {
        ShowNote(ComingSoonText(whatItIs));
        Log.Info($"{whatItIs}: not in this build yet.");
    }

    /// <summary>Opens the message popup with a message of its own list.</summary>
    public static void ShowNote(Note.NOTE note) => Note.Open(note);

    /// <summary>Opens the message popup with a text of the caller's.</summary>
    public static void ShowNote(string text) => Note.Open(text);
}
