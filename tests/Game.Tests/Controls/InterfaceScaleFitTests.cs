using System.Numerics;
using Game.Tests.Campaign;
using Varnholt.Game.Framework.Options;

namespace Game.Tests.Controls;

/// <summary>
/// Every screen and every popup at the largest interface size: no text and no button leaves the picture,
/// and nothing of a popup leaves its panel (beyond the ribbon and the close button that sit on its edge).
/// </summary>
public sealed class InterfaceScaleFitTests
{
    /// <summary>How far a popup's widgets may reach past its panel: the ribbon over the top, the close button on a corner.</summary>
    private const float Edge = 80f, RibbonRoom = 140f;

    [Theory]
    [InlineData("Menu")]
    [InlineData("LevelSelection")]
    [InlineData("Upgrade")]
    [InlineData("Encyclopedia")]
    [InlineData("Gameplay")]
    public void Nothing_leaves_the_picture_or_its_panel_at_150_percent(string scene)
    {
        using var w = new CampaignWorld(startScene: scene);
        PlayerOptions.Instance!.Set(GameOption.UiScale, "150");
        w.World.Run(120, CampaignWorld.Dt);
        var faults = new List<string>();
        Walk(w.World, scene, faults);
        foreach (var popup in Enum.GetValues<ThePopupManager.POP_UP>())
        {
            if (w.Popups.Get(popup) is null) continue;
            w.Popups.Show(popup);
            w.World.Run(60, CampaignWorld.Dt);
            Walk(w.World, $"{scene} + {popup}", faults);
            w.Popups.Hide(popup);
            w.World.Run(30, CampaignWorld.Dt);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    [Theory]
    [InlineData("100")]
    [InlineData("125")]
    [InlineData("150")]
    public void The_battle_top_bar_pieces_never_overlap(string scale)
    {
        using var w = new CampaignWorld(startScene: "Gameplay");
        PlayerOptions.Instance!.Set(GameOption.UiScale, scale);
        w.World.Run(30, CampaignWorld.Dt);
        var hud = UIGameplay.Instance!.Object;
        var pieces = new[] { "Hearts", "Coins", "Wave", "Gems", "Pause", "Faster" }
            .Select(n => (n, r: hud.FindChild(n)!.GetComponent<RectWidget>()!.WorldRect)).ToList();
        foreach (var (a, ra) in pieces)
            foreach (var (b, rb) in pieces)
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.False(ra.X < rb.X + rb.Width && rb.X < ra.X + ra.Width && ra.Y < rb.Y + rb.Height && rb.Y < ra.Y + ra.Height, $"{a} {ra} overlaps {b} {rb} at {scale}%");
    }

    private static void Walk(World world, string where, List<string> faults)
    {
        foreach (var canvas in world.Ui.CanvasesInOrder())
        {
            var size = canvas.ReferenceSize;
            var screen = new UiRect(0, 0, size.X, size.Y);
            Visit(canvas.Object, null, screen, where, faults);
        }
    }

    private static void Visit(SceneObject o, UiRect? panel, UiRect screen, string where, List<string> faults)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0.001f }) return;
        var rect = o.GetComponent<RectWidget>();
        if (o.GetComponent<PopUp>() is not null && o.FindChild("Panel")?.GetComponent<RectWidget>() is { } p) panel = p.WorldRect;
        bool shows = o.GetComponent<UiButton>() is { IsActiveAndEnabled: true }
            || o.GetComponent<UiText>() is { IsActiveAndEnabled: true, Text.Length: > 0 };
        if (shows && rect is not null)
        {
            var r = rect.WorldRect;
            if (!Inside(r, screen, 2f, 2f)) faults.Add($"{where}: {Path(o)} at {r} leaves the picture {screen.Width:0}x{screen.Height:0}");
            else if (panel is { } inPanel && !Inside(r, inPanel, Edge, RibbonRoom)) faults.Add($"{where}: {Path(o)} at {r} leaves its panel {inPanel}");
        }
        // A scroll view clips what it holds: only the view itself must fit.
        if (o.GetComponent<UiScrollView>() is not null) return;
        foreach (var child in o.Transform.Children) Visit(child.Owner, panel, screen, where, faults);
    }

    private static bool Inside(UiRect r, UiRect outer, float side, float top) =>
        r.X >= outer.X - side && r.Y >= outer.Y - top && r.X + r.Width <= outer.X + outer.Width + side && r.Y + r.Height <= outer.Y + outer.Height + side;

    private static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var p = o; p is not null; p = p.Parent) names.Add(p.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
