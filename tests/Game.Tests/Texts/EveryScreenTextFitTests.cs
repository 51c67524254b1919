using Game.Tests.Campaign;
using Quorvane.Scripts.Localization;
using Varnholt.Game.Framework.Interface;
using Xunit.Abstractions;

namespace Game.Tests.Texts;

/// <summary>
/// Every screen and every popup, built headless in every shipped language: each text the player can see
/// fits its box at a readable size, runs into no other text, and every letter of it is in the font atlas.
/// </summary>
public sealed class EveryScreenTextFitTests(ITestOutputHelper output)
{
    private static readonly string[] Scenes = ["Menu", "LevelSelection", "Upgrade", "Encyclopedia", "Gameplay"];

    [Theory]
    [MemberData(nameof(ShippedFont.Languages), MemberType = typeof(ShippedFont))]
    public void Every_text_fits_its_box_and_the_atlas(string language)
    {
        var faults = new List<string>();
        int views = 0, labels = 0;
        foreach (var scene in Scenes)
        {
            using var w = new CampaignWorld(startScene: null);
            LocalizationManager.CurrentLanguage = language;
            w.World.Scenes.LoadNow(scene);
            w.World.Run(120, CampaignWorld.Dt);
            labels += Check(w.World, scene, faults);
            labels += CheckHoverTips(w.World, scene, faults);
            views++;
            foreach (var (state, show) in ScreenStates.Of(scene, w.World))
            {
                show();
                w.World.Run(20, CampaignWorld.Dt);
                labels += Check(w.World, $"{scene} {state}", faults);
                labels += CheckBattleTooltips(w.World, $"{scene} {state}", faults);
                views++;
            }
            w.Popups.HideAllPopup();
            w.World.Run(30, CampaignWorld.Dt);
            foreach (var popup in Enum.GetValues<ThePopupManager.POP_UP>())
            {
                if (w.Popups.Get(popup) is null) continue;
                w.Popups.Show(popup);
                w.World.Run(60, CampaignWorld.Dt);
                labels += Check(w.World, $"{scene} + {popup}", faults);
                views++;
                w.Popups.Hide(popup);
                w.World.Run(30, CampaignWorld.Dt);
            }
        }
        output.WriteLine($"{language}: {views} screens and popups, {labels} texts looked at, {faults.Distinct().Count()} faults");
        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults.Distinct().Take(40)));
    }

    /// <summary>Checks the texts on show; returns how many it looked at.</summary>
    internal static int Check(World world, string where, List<string> faults)
    {
        int count = 0;
        foreach (var canvas in world.Ui.CanvasesInOrder())
        {
            var drawn = new List<(object Layer, string Name, UiRect Ink)>();
            Visit(canvas.Object, canvas, where, faults, drawn);
            count += drawn.Count;
            // Texts of one layer (a screen, or a popup over it) must keep apart; a layer may cover what lies below.
            for (int i = 0; i < drawn.Count; i++)
                for (int j = i + 1; j < drawn.Count; j++)
                    if (drawn[i].Layer == drawn[j].Layer && Overlap(drawn[i].Ink, drawn[j].Ink))
                        faults.Add($"{where}: {drawn[i].Name} runs into {drawn[j].Name}");
        }
        return count;
    }

    private static void Visit(SceneObject o, object layer, string where, List<string> faults, List<(object, string, UiRect)> drawn)
    {
        if (!o.ActiveInHierarchy) return;
        // A popup, or anything laid over the screen behind a veil, is a layer of its own.
        if (o.GetComponent<PopUp>() is not null || o.FindChild("Veil") is { ActiveSelf: true }) layer = o;
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0.001f }) return;
        if (o.GetComponent<UiText>() is { IsActiveAndEnabled: true } t && t.Text.Length > 0 && o.GetComponent<RectWidget>() is { } rect)
        {
            var name = $"{PathOf(o)} \"{Shorten(t.Text)}\"";
            var fault = Fault(t, rect.WorldRect);
            if (fault is not null) faults.Add($"{where}: {name} {fault}");
            else drawn.Add((layer, name, Ink(t, rect.WorldRect)));
        }
        foreach (var child in o.Transform.Children) Visit(child.Owner, layer, where, faults, drawn);
    }

    /// <summary>
    /// Every hover tip of the screen, each written into its box the way the box shows it (one line of
    /// height per line of text), whether or not the pointer rests on its button now.
    /// </summary>
    private static int CheckHoverTips(World world, string where, List<string> faults)
    {
        int count = 0;
        var tips = new List<HoverTip>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(tips);
        foreach (var hover in tips)
        {
            if (hover is not { Box: { } box, Text: { } label }) continue;
            var (size, text) = (box.Size, label.Text);
            foreach (var tip in hover.EveryTip())
            {
                label.Text = tip;
                box.Size = new System.Numerics.Vector2(HoverTip.Width, 24f + tip.Split('\n').Length * 38f);
                count++;
                if (Fault(label, label.Object.GetComponent<RectWidget>()!.WorldRect) is { } fault)
                    faults.Add($"{where}: hover tip \"{Shorten(tip)}\" {fault}");
            }
            (box.Size, label.Text) = (size, text);
        }
        return count;
    }

    /// <summary>Every battle tooltip a button on show can have, each laid out in the tooltip card beside its button.</summary>
    private static int CheckBattleTooltips(World world, string where, List<string> faults)
    {
        int count = 0;
        var card = world.Roots.Select(r => r.GetComponentInChildren<BattleTooltips>()).FirstOrDefault(t => t is not null)?.m_panel;
        if (card is null) return 0;
        var buttons = new List<UiButton>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(buttons);
        foreach (var button in buttons.Where(b => b.Object.ActiveInHierarchy))
        {
            if (BattleTooltips.LinesFor(button) is not { Count: > 0 } lines) continue;
            card.Show(lines, button.Object.GetComponent<RectWidget>()!.WorldRect);
            var drawn = new List<(object, string, UiRect)>();
            Visit(card.Object, card, $"{where} tooltip of {button.Object.Name}", faults, drawn);
            count += drawn.Count;
        }
        card.Hide();
        return count;
    }

    /// <summary>Where the letters of a fitted label stand: its lines' width placed as the label aligns, its lines' height centred on the box.</summary>
    private static UiRect Ink(UiText t, UiRect box)
    {
        var fit = TextFit.Fit(ShippedFont.Metrics, t.Text, t.FontSize, box.Width, box.Height, t.Wrap, TextFit.Floor(t.FontSize));
        float x = t.Align switch { TextAlign.Left => box.X, TextAlign.Right => box.X + box.Width - fit.Width, _ => box.X + (box.Width - fit.Width) / 2f };
        float h = fit.Lines == 1 ? fit.Size * 0.8f : fit.Lines * fit.Size * FontMetrics.LineHeight;
        return new UiRect(x, box.Y + (box.Height - h) / 2f, fit.Width, h);
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 1f && b.X < a.X + a.Width - 1f && a.Y < b.Y + b.Height - 1f && b.Y < a.Y + a.Height - 1f;

    /// <summary>What is wrong with one label as the window would draw it, or none.</summary>
    internal static string? Fault(UiText t, UiRect box)
    {
        foreach (var rune in t.Text.EnumerateRunes())
            if (rune.Value != '\n' && ShippedFont.Missing(rune.Value) is { } why) return $"has '{rune}' (U+{rune.Value:X4}), which {why}";
        if (box.Width <= 0f) return "has no box";
        var fit = TextFit.Fit(ShippedFont.Metrics, t.Text, t.FontSize, box.Width, box.Height, t.Wrap, TextFit.Floor(t.FontSize));
        return fit.Fits ? null : $"needs size {fit.Size:0.#} of {t.FontSize:0.#} to fit its box {box.Width:0}x{box.Height:0}";
    }

    private static string Shorten(string s) => (s.Length > 50 ? s[..50] + "..." : s).Replace('\n', '|');

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var p = o; p is not null; p = p.Parent) names.Add(p.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
