using System.Globalization;

namespace Varnholt.Game.Framework;

/// <summary>
/// The log lines the window tests wait for before their next click or key, written here once: the game
/// writes them through these and the tests read the same constants, so a changed word is a compile-time
/// change on both sides rather than a test that hangs.
/// </summary>
public static class LogLines
{
    public const string PopupPrefix = "POPUP: ";
    public const string ScenePrefix = "SCENE: ";
    public const string TooltipPrefix = "TOOLTIP: ";
    public const string MapPrefix = "MAP: ";

    public const string CallWaveKey = "KEY: Space calls the wave";
    public const string PauseKey = "KEY: P pause";
    public const string RightClickBoardsClosed = "RIGHT CLICK: boards closed";
    public const string RightClickKeyCardClosed = "RIGHT CLICK: key card closed";
    public const string BackBoardsClosed = "BACK: boards closed";
    public const string BackPause = "BACK: pause";
    public const string ScreenshotSaved = "Screenshot saved to";
    public const string HeroFell = "HERO: fell";
    public const string HeroBack = "HERO: back at its start";

    /// <summary>"POPUP: Ready open." and "POPUP: Ready closed."; the tests wait on the text before the full stop.</summary>
    public static string Popup(string popup, bool open) => PopupPrefix + popup + (open ? " open" : " closed");
    public static string Scene(string scene) => ScenePrefix + scene;
    public static string Tooltip(string title) => TooltipPrefix + title;
    /// <summary>The language the player picked in the settings, by its table name ("German").</summary>
    public static string LanguageChosen(string language) => "LANGUAGE: " + language + " chosen";
    /// <summary>The lines of the battle's keys name the key the player bound; the constants above are the defaults'.</summary>
    public static string CallWave(string key) => "KEY: " + key + " calls the wave";
    public static string Pause(string key) => "KEY: " + key + " pause";
    public static string Speed(string key, float timeScale) => "KEY: " + key + " speed x" + timeScale.ToString(CultureInfo.InvariantCulture);
    public static string Speed(float timeScale) => Speed("F", timeScale);
    public const string AchievementPrefix = "ACHIEVEMENT: ";
    public static string AchievementEarned(string id, string name) => AchievementPrefix + id + " earned (" + name + ")";
}
