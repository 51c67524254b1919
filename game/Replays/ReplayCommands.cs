using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Replays;

/// <summary>
/// Carries out a recorded command through the same code the tap or key went through when it was played,
/// finding the build spot, tower or wave mark it named. A command that finds nothing (a file that lies)
/// is skipped with a log line; the battle goes on.
/// </summary>
public static class ReplayCommands
{
    private const float Near = 0.01f;
    /// <summary>A rally command names its barracks in whole hundredths of a unit.</summary>
    public const float Hundredths = 100f;

    public static void Execute(ReplayCommand c)
    {
        switch (c.Kind)
        {
            case ReplayCommandKind.Build:
                if (SpotAt(c.X, c.Y) is { } spot && TheButtonTower.Instance is { } menu
                    && menu.LIST_BUY_TOWER_UI.FirstOrDefault(b => b.eTowerKind == (TOWER)c.A) is { } button)
                {
                    TheButtonTower.OBJ_BUILD_POS = spot;
                    button.BuyTower();
                }
                else Missed(c);
                break;
            case ReplayCommandKind.Upgrade:
            case ReplayCommandKind.Sell:
                if (TowerAt(c.X, c.Y) is { } tower && TheButtonTower.Instance is { } board)
                {
                    TheButtonTower.SELECTED_TOWER = tower;
                    board.UpgradeTower(c.Kind == ReplayCommandKind.Sell ? TheButtonTower.Properties.Sell : TheButtonTower.Properties.Upgrade);
                    // A watched battle shows the battle, not the boards the hand had open: the tower card the
                    // upgrade opened closes again, as the tap beside it closed it live.
                    board.ShowBoard(TheButtonTower.Board.HideAll);
                    board.m_boardInfoTower?.Hide();
                }
                else Missed(c);
                break;
            case ReplayCommandKind.CallWave:
                if (TheLevel.Instance?.LIST_STARTING_MARK is { } marks && c.A < marks.Count) marks[c.A].Call();
                else Missed(c);
                break;
            case ReplayCommandKind.CastSkill:
                if (TheSkillManager.Instance?.Button((POWER_UP)c.A) is { } skill) skill.Active(new Vector2(c.X, c.Y));
                else Missed(c);
                break;
            case ReplayCommandKind.Rally:
                if (TowerAt(c.A / Hundredths, c.B / Hundredths) is Towers.Barracks.TowerBarracks barracks) barracks.TryRally(new Vector2(c.X, c.Y));
                else Missed(c);
                break;
            case ReplayCommandKind.Ability:
                if (TowerAt(c.X, c.Y) is { } owner) Towers.Abilities.AbilityRules.Buy(owner, c.A);
                else Missed(c);
                break;
            case ReplayCommandKind.AddCoins:
                if (TheLevel.Instance is { } level)
                {
                    level.iOriginalCoin = Saturating.Add(level.iOriginalCoin, c.A);
                    TheEventManager.PostGameEvent_OnUpdateBoardInfo();
                }
                break;
            case ReplayCommandKind.HeroSelect:
                if (Heroes.HeroField.Instance is { HERO: not null } chooser) chooser.Select(c.A == 1);
                else Missed(c);
                break;
            case ReplayCommandKind.HeroWalk:
                if (Heroes.HeroField.Instance?.Walk(new Vector2(c.X, c.Y)) != true) Missed(c);
                break;
            case ReplayCommandKind.HeroAbility:
                if (Heroes.HeroField.Instance?.Ability(new Vector2(c.X, c.Y), c.A) != true) Missed(c);
                break;
            case ReplayCommandKind.AddCharges:
                var profile = TheDataManager.THE_PLAYER_DATA;
                var kind = (POWER_UP)c.A;
                profile.SetNumberOfSkill(kind, Saturating.Add(profile.GetNumberOfSkill(kind), c.B));
                TheEventManager.PostGameEvent_OnUpdateBoardInfo();
                break;
        }
    }

    private static void Missed(ReplayCommand c) =>
        Log.Warning($"REPLAY: step {c.Step}: {c.Kind} finds nothing at {c.X:0.00},{c.Y:0.00}; skipped.");

    private static SceneObject? SpotAt(float x, float y)
    {
        foreach (var item in Items())
            if (item.m_items == ITEMS.PointBuilding && Close(item.Object, x, y)) return item.Object;
        return null;
    }

    private static Tower? TowerAt(float x, float y)
    {
        foreach (var item in Items())
            if (item.m_items == ITEMS.Tower && Close(item.Object, x, y) && item.Object.GetComponent<Tower>() is { } t) return t;
        return null;
    }

    private static IEnumerable<TheItems> Items()
    {
        var world = TheLevel.Instance?.World;
        if (world is null) yield break;
        var found = new List<TheItems>();
        foreach (var root in world.Roots)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            found.Clear();
            root.GetComponentsInChildren(found);
            foreach (var item in found) if (item.IsActiveAndEnabled && !item.Object.IsDestroyed) yield return item;
        }
    }

    private static bool Close(SceneObject o, float x, float y)
    {
        var p = o.Transform.Position;
        return MathF.Abs(p.X - x) < Near && MathF.Abs(p.Y - y) < Near;
    }
}
