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

    /// <summary>Goes to <paramref name="scene"/> when the game has it; otherwise says it is coming (<paramref name="comingSoonKey"/>: the sentence that says so).</summary>
    public static void OpenScene(World world, SCENE scene, string comingSoonKey)
    {
        if (HasScene(world, scene)) Load(scene, false);
        else ComingSoon(comingSoonKey);
    }

    /// <summary>Opens <paramref name="popup"/> when the game has it; otherwise says it is coming. True when it opened.</summary>
    public static bool OpenPopup(POP_UP popup, string comingSoonKey)
    {
        if (HasPopup(popup))
        {
            ThePopupManager.Instance!.Show(popup);
            return true;
        }
        ComingSoon(comingSoonKey);
        return false;
    }

    /// <summary>The message popup with the sentence (a key of the language table) that says a part is coming.</summary>
    public static void ComingSoon(string comingSoonKey)
    {
        Note.Open(new Term(comingSoonKey));
        Log.Info($"{comingSoonKey}: not in this build yet.");
    }

    /// <summary>Opens the message popup with a message of its own list.</summary>
    public static void ShowNote(Note.NOTE note) => Note.Open(note);

    /// <summary>Opens the message popup with a text of the caller's.</summary>
    public static void ShowNote(string text) => Note.Open(text);
}
