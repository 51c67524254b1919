/*
 * Checks how LocalizationManager picks, switches and saves its language, resolves keys and informs
 * its listeners. A test builds a ServiceWorld first, which resets the statics, and in most cases
 * registers a template through WorldWith; the manager is created when its static members are first
 * used. The preference store is what carries a choice from one world to the next. Texts end in the
 * position of their language, so "hello1" shows that the second language answered.
 */
using Quorvane.Scripts.Localization;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Localization;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// The name of a value is looked up as the key, hence the lower case; the table has hello but
    /// not missing.
    /// </summary>
    private enum Word { hello, missing }

    /// <summary>A table for the given languages: each text is the key followed by the language's position.</summary>
    private static ServiceWorld WorldWith(string languages, string? saved = null, MemoryPreferenceStore? prefs = null)
    {
        prefs ??= new MemoryPreferenceStore();
        // Written before the manager exists, because it reads the saved language when it starts.
        if (saved is not null) prefs.SetString(LocalizationManager.LanguagePrefKey, saved);
        var w = new ServiceWorld(prefs);
        // The order of the list sets the positions: in "German,English" the English text is
        // "hello1".
        var names = languages.Split(',');
        // The doubled braces below stay in the text as placeholders, so wave reads "wave1 {0}/{1}"
        // in the second language.
        w.AuthorLocalization(names,
        [
            new LocaleData("hello", names.Select((_, i) => $"hello{i}")),
            new LocaleData("wave", names.Select((_, i) => $"wave{i} {{0}}/{{1}}")),
        ]);
        return w;
    }

    /// <summary>
    /// A change is raised at the start only when the chosen language is not the first in the list:
    /// "German,English" ends on English and raises one, "German,Vietnamese" stays on German and
    /// raises none. The row with "german" shows that case matters in a saved name.
    /// </summary>
    [Theory]
    [InlineData("English,German", null, "English", false)]
    [InlineData("German,English", null, "English", true)]       // English wherever it stands
    [InlineData("German,Vietnamese", null, "German", false)]    // no English: the first language
    [InlineData("English,German", "German", "German", true)]    // the saved choice
    [InlineData("English,German", "Vietnamese", "English", false)] // a language this table does not have
    [InlineData("English,German", "german", "English", false)]  // not a language name
    [InlineData("English,German", "15", "English", false)]
    public void The_start_language_is_the_saved_one_or_English_and_is_saved_again(string languages, string? saved, string expected, bool raisesChange)
    {
        using var w = WorldWith(languages, saved);
        int changes = 0;
        // Attached before Instance is first read, because the start change is raised while the
        // manager is being created.
        LocalizationManager.OnLanguageChanged += () => changes++;

        var manager = LocalizationManager.Instance;

        Assert.Equal(LocalizationManager.ObjectName, manager.Object.Name);
        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
        // A saved name that cannot be used is replaced: "Vietnamese" becomes "English" in the
        // store.
        Assert.Equal(expected, w.Prefs.GetString(LocalizationManager.LanguagePrefKey));
        Assert.True(w.Prefs.SaveCount > 0);
        Assert.Equal(raisesChange ? 1 : 0, changes);
        Assert.Equal($"hello{languages.Split(',').ToList().IndexOf(expected)}", manager.Resolve("hello"));
    }

    [Fact]
    public void The_chosen_language_is_remembered_for_the_next_run()
    {
        var prefs = new MemoryPreferenceStore();
        // Leaving the block ends the first run: the statics are reset and only prefs lives on.
        using (WorldWith("English,German,Vietnamese", prefs: prefs))
        {
            LocalizationManager.CurrentLanguage = "Vietnamese";
            Assert.Equal("hello2", LocalizationManager.Instance.Resolve("hello"));
        }

        using var next = WorldWith("English,German,Vietnamese", prefs: prefs);
        Assert.Equal("Vietnamese", LocalizationManager.CurrentLanguage);
        Assert.Equal("hello2", LocalizationManager.Instance.Resolve("hello"));
    }

    [Theory]
    [InlineData("German", "German", 1)]
    [InlineData("Klingon", "English", 0)]   // not available: the first language, saved all the same
    [InlineData("English", "English", 0)]   // the current one: rebuilt and saved, no change raised
    public void Setting_the_language_switches_saves_and_tells_listeners_only_of_a_change(string name, string expected, int changes)
    {
        using var w = WorldWith("English,German");
        var manager = LocalizationManager.Instance;
        // Added before the switch, so that the rebuild has an extra entry to take in.
        manager.AddLocale("late", "Late");
        // Counted after the manager has started, since starting saves as well.
        int raised = 0, saves = w.Prefs.SaveCount;
        LocalizationManager.OnLanguageChanged += () => raised++;
        // Overwritten so that the check below passes only if the setter writes the preference,
        // even where the language stays English.
        w.Prefs.SetString(LocalizationManager.LanguagePrefKey, "");

        LocalizationManager.CurrentLanguage = name;

        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
        Assert.Equal(expected, w.Prefs.GetString(LocalizationManager.LanguagePrefKey));
        // Exactly one save for each assignment, including the one that changes nothing.
        Assert.Equal(saves + 1, w.Prefs.SaveCount);
        Assert.Equal(changes, raised);
        Assert.Equal("Late", manager.Resolve("late")); // the table was rebuilt
    }

    [Fact]
    public void A_missing_key_is_logged_each_time_and_resolves_to_an_empty_text()
    {
        using var w = WorldWith("English,German");
        var manager = LocalizationManager.Instance;

        Assert.Equal("", manager.Resolve("menu.nothing"));
        Assert.Equal("", manager.Resolve("menu.nothing"));
        // The formatting call logs the same line as Resolve and ignores its values, which makes
        // three lines in all.
        Assert.Equal("", manager.ResolveFormat("menu.nothing", 3));

        Assert.Equal(3, w.Errors.Count(e => e == "no such key in localization: menu.nothing"));
    }

    [Fact]
    public void A_key_named_by_an_enumeration_value_resolves_or_fails_loudly()
    {
        using var w = WorldWith("English,German");
        var manager = LocalizationManager.Instance;

        Assert.Equal("hello0", manager.Resolve(Word.hello));
        // Unlike a text key, which is logged and gives an empty text, an enumeration value without
        // an entry throws.
        Assert.Throws<KeyNotFoundException>(() => manager.Resolve(Word.missing));
    }

    [Fact]
    public void A_format_text_is_filled_and_a_text_that_does_not_fit_its_values_shows_unfilled()
    {
        using var w = WorldWith("English,German");
        var manager = LocalizationManager.Instance;
        // Placeholder {2} needs three values, and the call below passes one, so the formatting
        // fails and the raw text is shown with one error.
        manager.AddLocale("broken", "Wave {2}");
        LocalizationManager.CurrentLanguage = "German";

        Assert.Equal("wave1 3/12", manager.ResolveFormat("wave", 3, 12));
        Assert.Equal("Wave {2}", manager.ResolveFormat("broken", 3));
        Assert.Single(w.Errors, e => e.Contains("'broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_with_a_repeated_key_or_a_missing_text_still_builds_with_one_error_line_each_time()
    {
        using var w = new ServiceWorld();
        // Two faults in one table: hello appears twice, and bye has one text for two languages.
        w.AuthorLocalization(["English", "German"],
        [
            new LocaleData("hello", ["Hello", "Hallo"]),
            new LocaleData("hello", ["Hi", "Servus"]),
            new LocaleData("bye", ["Bye"]),
        ]);

        var manager = LocalizationManager.Instance;
        LocalizationManager.CurrentLanguage = "German";

        // The first entry of a repeated key wins, so German gives "Hallo" and not "Servus"; bye
        // has no German text and shows that of the first language.
        Assert.Equal("Hallo", manager.Resolve("hello"));
        Assert.Equal("Bye", manager.Resolve("bye"));
        // One line for each build of the table: at start-up and for German.
        Assert.Equal(2, w.Errors.Count(e => e.StartsWith("localization table:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Asking_for_the_keys_first_creates_the_manager()
    {
        using var w = WorldWith("English,German");

        // Keys come in table order, and nothing has read Instance before this call.
        Assert.Equal(["hello", "wave"], LocalizationManager.GetAllKeys());
        Assert.NotNull(w.World.FindRoot(LocalizationManager.ObjectName));
    }

    [Fact]
    public void Without_its_template_an_English_manager_with_no_texts_stands_in()
    {
        // AuthorLocalization is not called, so no template is registered for the manager to be
        // built from.
        using var w = new ServiceWorld();

        Assert.Equal("", LocalizationManager.Instance.Resolve("hello"));
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Contains(w.Errors, e => e.StartsWith("LocalizationManager:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resolver_writes_every_text_of_its_object_and_follows_the_language()
    {
        using var w = WorldWith("English,German");
        // Kept inactive while it is put together, so both text components are in place when the
        // resolver first writes.
        var obj = w.World.CreateObject("Title", active: false);
        var uiText = obj.AddComponent<UiText>();
        var label = obj.AddComponent<TextLabel>();
        var resolver = obj.AddComponent(new LocaleResolverForText { Key = "hello" });
        var blank = w.World.CreateObject("Blank", active: false);
        var blankText = blank.AddComponent<UiText>();
        blank.AddComponent(new LocaleResolverForText { Key = "nope" });

        obj.SetActive(true);
        blank.SetActive(true);
        // Both kinds of text component are filled on activation, before any frame has run.
        Assert.Equal(("hello0", "hello0"), (uiText.Text, label.Text));
        Assert.Equal("", blankText.Text);

        LocalizationManager.CurrentLanguage = "German";
        Assert.Equal(("hello1", "hello1", "hello1"), (uiText.Text, label.Text, resolver.LocalizedString));
        // One from the activation and one from the switch to German.
        Assert.Equal(2, w.Errors.Count(e => e == "no such key in localization: nope")); // once per resolution

        obj.Destroy();
        w.Frames(1);
        LocalizationManager.CurrentLanguage = "English";
        // Had the resolver still been listening, the switch back to English would have written
        // "hello0".
        Assert.Equal("hello1", uiText.Text); // a destroyed resolver no longer listens
    }
}
