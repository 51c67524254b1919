using Game.Tests.Campaign;
using Quorvane.Scripts.Localization;
using Varnholt.Game.Screens.Popups;
using static ThePopupManager;

namespace Game.Tests.Languages;

/// <summary>The language row of the settings popup: a tap switches every open screen at once and is remembered.</summary>
public sealed class LanguageChoiceTests
{
    private static string German(string key)
    {
        var table = LocaleFiles.Load(LocaleFiles.FolderIn(Path.Combine(AppContext.BaseDirectory, "content")));
        return table.Locales.Single(l => l.Key == key).LocalesByLanguages[table.Languages.IndexOf("German")];
    }

    private static UiText LabelOf(UiButton button) => button.Object.FindChild("Label")!.GetComponent<UiText>()!;

    [Fact]
    public void A_tap_on_a_language_switches_the_open_screen_and_the_popup_at_once_and_is_kept()
    {
        using var w = new CampaignWorld();
        Assert.True(w.RunUntil(() => w.Showing(POP_UP.CheckIn), 5f)); // the first run's daily gift
        w.Popups.Hide(POP_UP.CheckIn);
        w.Seconds(1f);
        var menu = w.Find<MainCode_Menu>();
        w.Tap(menu.buSetting!);
        w.Seconds(1f); // the popup's opening
        var settings = w.Popup<Setting>(POP_UP.Setting);
        Assert.True(w.Showing(POP_UP.Setting));
        // Each shipped language, each in its own name, in the order of those names.
        Assert.Equal(LocalizationManager.Instance.GetLanguages().Order(), settings.LIST_LANGUAGE_BUTTON.Select(b => b.Language).Order());
        var names = settings.LIST_LANGUAGE_BUTTON.Select(b => LabelOf(b.Button).Text).ToList();
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        Assert.Equal("Deutsch", LabelOf(Row(settings, "German")).Text);
        Assert.Equal("Tiếng Việt", LabelOf(Row(settings, "Vietnamese")).Text);
        Assert.Equal("PLAY", LabelOf(menu.buStart!).Text);

        w.Tap(Row(settings, "German"));

        Assert.Equal("German", LocalizationManager.CurrentLanguage);
        Assert.Equal("German", w.World.Services.Preferences.GetString(LocalizationManager.LanguagePrefKey, ""));
        Assert.Equal(German("menu.play"), LabelOf(menu.buStart!).Text);
        Assert.NotEqual("PLAY", LabelOf(menu.buStart!).Text);
        Assert.True(w.Showing(POP_UP.Setting));
        // The chosen language's button stands out; the others do not.
        Assert.All(settings.LIST_LANGUAGE_BUTTON, b => Assert.Equal(b.Language == "German" ? settings.sprLanguageCurrent : settings.sprLanguageOther, b.Button.GetComponent<UiImage>()!.Sprite));

        // Every text of the screen behind and of the popup itself follows, without either being opened again.
        PseudoLanguage.Install();
        w.Frames(1); // the hover tip under the pointer says its text again each frame
        var shown = LabelWalk.Visible(w.World);
        Assert.Contains(shown, s => s.Path.EndsWith("Start/Label", StringComparison.Ordinal));
        Assert.Contains(shown, s => s.Path.EndsWith("Setting/Panel/Ribbon/Title", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, s => PseudoLanguage.Unmarked(s.Text) is not null);
    }

    private static UiButton Row(Setting settings, string language) => settings.LIST_LANGUAGE_BUTTON.Single(b => b.Language == language).Button;

    [Fact]
    public void A_language_picked_for_one_run_leaves_the_saved_choice_as_it_was()
    {
        using var w = new CampaignWorld();
        LocalizationManager.CurrentLanguage = "Vietnamese";
        var menu = w.Find<MainCode_Menu>();

        LocalizationManager.UseForThisRun("German");

        Assert.Equal("German", LocalizationManager.CurrentLanguage);
        Assert.Equal(German("menu.play"), LabelOf(menu.buStart!).Text);
        Assert.Equal("Vietnamese", w.World.Services.Preferences.GetString(LocalizationManager.LanguagePrefKey, ""));
    }
}
