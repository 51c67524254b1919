using Game.Tests.Campaign;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Framework.Controls;
using Varnholt.Game.Screens.Popups;
using Xunit.Abstractions;
using static ThePopupManager;

namespace Game.Tests.Languages;

/// <summary>
/// Every screen and every popup built headless in a language that marks each of its texts, with their
/// panels, tabs, boards and tooltips opened: a text with letters outside the marks bypassed the language
/// table and would stay English for every player.
/// </summary>
public sealed class PseudoLanguageWalkTests(ITestOutputHelper output)
{
    private readonly List<(string Where, string Path, string Text)> _seen = new();
    private readonly HashSet<string> _views = new();

    [Fact]
    public void Every_screen_and_popup_shows_only_texts_from_the_language_table()
    {
        using var w = new CampaignWorld(startScene: null);
        PseudoLanguage.Install();

        foreach (var scene in GameBoot.SceneNames.Where(s => s != LevelPreviewScene.SceneName))
        {
            w.World.Scenes.LoadNow(scene);
            w.Frames(30);
            Look(w, scene);
            if (scene == "Encyclopedia") Encyclopedia(w);
            if (scene == "Upgrade") Upgrade(w);
        }
        // Settings away from a battle carry another title.
        w.World.Scenes.LoadNow("Menu");
        w.Frames(10);
        ShowPopup(w, POP_UP.Setting, "Menu");
        Shop(w, "Menu");

        w.World.Scenes.LoadNow(nameof(TheEnumManager.SCENE.Gameplay));
        w.Frames(30);
        foreach (var popup in Enum.GetValues<POP_UP>()) ShowPopup(w, popup, "Gameplay");
        foreach (var note in Enum.GetValues<Note.NOTE>().Where(n => n != Note.NOTE.AddContent))
        {
            Note.Open(note);
            w.Frames(10);
            Look(w, "note " + note);
            w.Popups.Hide(POP_UP.Note);
            w.Frames(10);
        }
        Rate(w);
        Shop(w, "Gameplay");
        Battle(w);

        // A key cap shows what is printed on the key ("F", "F1", "LB"): those alone stand outside the table.
        var caps = Enum.GetValues<Key>().Select(k => BindingText.KeyName(k)).Concat(Enum.GetValues<PadButton>().Select(p => BindingText.PadName(p)))
            .Where(n => PseudoLanguage.Unmarked(n) is not null).ToHashSet();
        var bare = _seen.Where(s => PseudoLanguage.Unmarked(s.Text, caps) is not null).ToList();
        output.WriteLine($"{_views.Count} screens, popups, panels and boards; {_seen.Count} texts seen on "
            + $"{_seen.Select(s => s.Path).Distinct().Count()} labels and tooltips; {bare.Count} outside the table");
        Assert.True(bare.Count == 0, "Texts outside the language table:\n" + string.Join("\n", bare.Select(b => $"{b.Where}: {b.Path}: \"{b.Text}\"").Distinct()));
    }

    private void Look(CampaignWorld w, string where)
    {
        _views.Add(where);
        foreach (var (path, text) in LabelWalk.Visible(w.World)) _seen.Add((where, path, text));
        foreach (var root in w.World.Roots)
        {
            var tips = new List<HoverTip>();
            root.GetComponentsInChildren(tips);
            foreach (var tip in tips)
                if (tip.Object.ActiveInHierarchy)
                    foreach (var text in tip.EveryTip()) _seen.Add((where, "tip of " + tip.Object.Name, text));
        }
    }

    private void ShowPopup(CampaignWorld w, POP_UP popup, string over)
    {
        w.Popups.Show(popup);
        w.Frames(40);
        Look(w, $"popup {popup} over {over}");
        w.Popups.Hide(popup);
        w.Frames(20);
    }

    private void Encyclopedia(CampaignWorld w)
    {
        var book = w.Find<MainCode_Encyclopedia>();
        for (int tab = 0; tab < book.LIST_BUTTON_GROUP.Count; tab++)
        {
            w.Tap(book.LIST_BUTTON_GROUP[tab]);
            Look(w, "encyclopedia tab " + tab);
        }
        w.Tap(book.buScreenTips!);
        Look(w, "encyclopedia tips");
        w.Tap(book.buNextTips!);
        Look(w, "encyclopedia tips");
    }

    private void Upgrade(CampaignWorld w)
    {
        var tree = w.Find<MainCode_Upgrade>();
        var buttons = new List<ButtonUpgrade>();
        foreach (var root in w.World.Roots) root.GetComponentsInChildren(buttons);
        foreach (var button in buttons.Take(3))
        {
            tree.SetUpgrade(button);
            w.Frames(2);
            Look(w, "upgrade tree, one chosen");
        }
    }

    private void Shop(CampaignWorld w, string over)
    {
        w.Popups.Show(POP_UP.Shop);
        w.Frames(30);
        foreach (var panel in Enum.GetValues<Varnholt.Game.Screens.Popups.ShopPopup.Shop.PANEL>())
        {
            Varnholt.Game.Screens.Popups.ShopPopup.Shop.Instane!.ShowPanel(panel);
            w.Frames(10);
            Look(w, $"shop {panel} over {over}");
        }
        var towers = Varnholt.Game.Screens.Popups.ShopPopup.Shop.Instane!.TOWER_UI_MANAGER;
        if (TheDataManager.Instance?.SELLING_TOWER_MANAGER?.MY_LIST.FirstOrDefault() is { } tower)
        {
            towers.BUYING_POPUP.SetInfo(tower);
            w.Frames(5);
            Look(w, "shop buying board over " + over);
        }
        w.Popups.Hide(POP_UP.Shop);
        w.Frames(20);
    }

    private void Rate(CampaignWorld w)
    {
        w.Popups.Show(POP_UP.Rate);
        w.Frames(30);
        var rate = w.Popup<Rate>(POP_UP.Rate);
        foreach (var kind in Enum.GetValues<Rate.TYLE>())
        {
            rate.eTyle = kind;
            rate.ShowText();
            Look(w, "rate " + kind);
        }
        w.Popups.Hide(POP_UP.Rate);
        w.Frames(20);
    }

    /// <summary>The battle's boards and tooltips: the build ring, a tower's board, the skill board, the key card, the counters and a wave mark.</summary>
    private void Battle(CampaignWorld w)
    {
        var menu = TheButtonTower.Instance!;
        var spot = w.World.CreateObject("Spot");
        TheButtonTower.OBJ_BUILD_POS = spot;
        menu.ShowBoard(TheButtonTower.Board.BuyTower);
        w.Frames(2);
        Look(w, "build ring");
        Tooltips(w, "build ring");

        var tower = w.World.Templates.Create(TowerAuthoring.PathOf(TheEnumManager.TOWER.tower_archer), null, System.Numerics.Vector3.Zero)!;
        w.Frames(1);
        TheButtonTower.SELECTED_TOWER = tower.GetComponent<Tower>();
        menu.ShowBoard(TheButtonTower.Board.UpgradeOfSell);
        w.Frames(2);
        Look(w, "tower board");
        Tooltips(w, "tower board");
        menu.ShowBoard(TheButtonTower.Board.HideAll);

        if (UIGameplay.Instance?.buShowBoardSkill is { } skills) w.Tap(skills);
        Look(w, "skill board");
        Tooltips(w, "skill board");

        KeyCard.Instance!.Toggle();
        w.Frames(2);
        Look(w, "key card");
        KeyCard.Instance.Toggle();

        string call = BattleKeys.Label(w.World, GameAction.CallWave);
        foreach (var counter in Enum.GetValues<TheEnumManager.BOARD_INFO>())
            if (HudFacts.Counter(counter, call) is { } lines) _seen.Add(("counters", "tooltip of " + counter, Joined(lines)));
        if (TheLevel.Instance is { } level) _seen.Add(("wave mark", "tooltip of a wave mark", Joined(WavePreview.Lines(level, call))));
    }

    // A tooltip's lines as one text: a description wrapped over lines keeps its marks at its two ends only.
    private static string Joined(List<TooltipLine> lines) => string.Join("\n", lines.Select(l => l.Text));

    private void Tooltips(CampaignWorld w, string where)
    {
        _views.Add(where + " tooltips");
        foreach (var root in w.World.Roots)
        {
            var buttons = new List<UiButton>();
            root.GetComponentsInChildren(buttons);
            foreach (var button in buttons.Where(b => b.Object.ActiveInHierarchy))
                if (BattleTooltips.LinesFor(button) is { } lines) _seen.Add((where, "tooltip of " + button.Object.Name, Joined(lines)));
        }
    }
}
