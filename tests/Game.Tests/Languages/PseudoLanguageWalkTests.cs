using Game.Tests.Campaign;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Framework.Controls;
using Xunit.Abstractions;
using static ThePopupManager;

namespace Game.Tests.Languages;

/// <summary>
/// Every screen and every popup built headless in a language that marks each of its texts: a label with
/// letters outside the marks bypassed the language table and would stay English for every player.
/// </summary>
public sealed class PseudoLanguageWalkTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_screen_and_popup_shows_only_texts_from_the_language_table()
    {
        using var w = new CampaignWorld(startScene: null);
        PseudoLanguage.Install();
        var seen = new List<(string Where, string Path, string Text)>();
        int screens = 0;
        void Look(string where)
        {
            screens++;
            foreach (var (path, text) in LabelWalk.Visible(w.World)) seen.Add((where, path, text));
            foreach (var root in w.World.Roots)
            {
                var tips = new List<HoverTip>();
                root.GetComponentsInChildren(tips);
                foreach (var tip in tips)
                    if (tip.Object.ActiveInHierarchy)
                        foreach (var text in tip.EveryTip()) seen.Add((where, "tip of " + tip.Object.Name, text));
            }
        }

        foreach (var scene in GameBoot.SceneNames.Where(s => s != LevelPreviewScene.SceneName))
        {
            w.World.Scenes.LoadNow(scene);
            w.Frames(30);
            Look(scene);
        }
        // The popups, over a battle: the one place each of them can open.
        w.World.Scenes.LoadNow(nameof(TheEnumManager.SCENE.Gameplay));
        w.Frames(30);
        foreach (var popup in Enum.GetValues<POP_UP>())
        {
            w.Popups.Show(popup);
            w.Frames(40);
            Look("popup " + popup);
            w.Popups.Hide(popup);
            w.Frames(20);
        }

        // A key cap shows what is printed on the key ("F", "F1", "LB"): those alone stand outside the table.
        var caps = Enum.GetValues<Key>().Select(k => BindingText.KeyName(k)).Concat(Enum.GetValues<PadButton>().Select(p => BindingText.PadName(p)))
            .Where(n => PseudoLanguage.Unmarked(n) is not null).ToHashSet();
        var bare = seen.Where(s => PseudoLanguage.Unmarked(s.Text) is not null && !caps.Contains(s.Text)).ToList();
        output.WriteLine($"{screens} screens and popups, {seen.Count} texts ({seen.Select(s => s.Where + s.Path).Distinct().Count()} labels and tips), {bare.Count} outside the table");
        Assert.True(bare.Count == 0, "Texts outside the language table:\n" + string.Join("\n", bare.Select(b => $"{b.Where}: {b.Path}: \"{b.Text}\"").Distinct()));
    }
}
