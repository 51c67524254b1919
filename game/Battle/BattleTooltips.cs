using System.Numerics;
using Varnholt.Game.Framework.Controls;
using Varnholt.Game.Towers.Menu;
using static TheEnumManager;

namespace Varnholt.Game.Battle;

/// <summary>
/// Explains what is under the pointer before it is pressed: the tower buttons (numbers, price against the
/// purse, when a locked kind opens, the next level, the refund) with the range drawn at the spot or tower,
/// the HUD buttons with their keys, and a wave call mark with what its wave brings.
/// </summary>
public sealed class BattleTooltips : Component
{
    public TooltipPanel? m_panel;
    /// <summary>The range preview on the map: a ring scaled to the radius.</summary>
    public SpriteRenderer? m_range;
    public Canvas? m_canvas;

    private readonly List<Collider> _hits = new();
    private readonly List<TheBoardInfo> _counters = new();
    private string _lastTitle = "";

    protected override void Update()
    {
        if (m_panel is null) return;
        var lines = Explain(out var near, out var rangeAt, out float range);
        if (lines is null) m_panel.Hide();
        else m_panel.Show(lines, near);
        // One line per new tooltip: what the player was shown, for a bug report.
        var title = lines is { Count: > 0 } ? lines[0].Text : "";
        if (title != _lastTitle && title.Length > 0) Log.Info(LogLines.Tooltip(title));
        _lastTitle = title;
        ShowRange(rangeAt, range);
    }

    private List<TooltipLine>? Explain(out UiRect near, out Vector2? rangeAt, out float range)
    {
        near = default;
        rangeAt = null;
        range = 0f;
        if (ThePopupManager.Instance?.IsShowing == true) return null;
        var hovered = World.Ui.Hovered;
        if (hovered is not null)
        {
            near = RectOf(hovered);
            // Beside the whole board, not over its other buttons.
            if (TheButtonTower.Instance is { } menu && hovered.Object.Parent is { } parent)
            {
                if (parent == menu.objBoardBuyTower && parent.GetComponent<RectWidget>() is { } ring)
                {
                    var r = ring.WorldRect;
                    near = new UiRect(r.X, near.Y, r.Width, near.Height);
                }
                else if (parent == menu.objBoardUpradeTower && menu.buUpgradeTower is { } up && menu.buSellTower is { } sell)
                {
                    var a = RectOf(up);
                    var b = RectOf(sell);
                    float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X + a.Width, b.X + b.Width);
                    near = new UiRect(x0, near.Y, x1 - x0, near.Height);
                }
            }
            return ExplainButton(hovered, ref rangeAt, ref range);
        }
        if (CounterUnderPointer() is { } counter)
        {
            near = RectOf(counter);
            return HudFacts.Counter(counter.eBoardInfo, BattleKeys.Label(World, GameAction.CallWave));
        }
        if (World.Input.PointerOverUi) return null;
        var mark = MarkUnderPointer();
        if (mark is null || TheLevel.Instance is not { } level) return null;
        near = RectOfWorldPoint(mark.Transform.Position);
        return WavePreview.Lines(level, BattleKeys.Label(level.World, GameAction.CallWave));
    }

    /// <summary>What the tooltip of a button of the battle says now, hovered or not (for tests).</summary>
    public static List<TooltipLine>? LinesFor(UiButton button)
    {
        Vector2? rangeAt = null;
        float range = 0f;
        return ExplainButton(button, ref rangeAt, ref range);
    }

    private static List<TooltipLine>? ExplainButton(UiButton button, ref Vector2? rangeAt, ref float range)
    {
        var menu = TheButtonTower.Instance;
        int coins = TheLevel.Instance?.iOriginalCoin ?? 0;
        if (menu is not null)
        {
            for (int i = 0; i < menu.LIST_BUY_TOWER_UI.Count; i++)
            {
                var buy = menu.LIST_BUY_TOWER_UI[i];
                if (buy.buButtonBuyTower != button || buy.TOWER_DATA is not { } data) continue;
                if (buy.Unlocked && TheButtonTower.OBJ_BUILD_POS is { IsDestroyed: false } spot)
                {
                    rangeAt = Flat(spot.Transform.Position);
                    range = data.GetRange(TOWER_LEVEL.level_1);
                }
                return TowerFacts.Buy(data, buy.Unlocked, coins, BattleKeys.BuyLabel(menu.World, i));
            }
            if (TheButtonTower.SELECTED_TOWER is { TOWER_DATA: { } owned } tower && !tower.Object.IsDestroyed)
            {
                if (button == menu.buUpgradeTower)
                {
                    var next = tower.eTowerLevel < TOWER_LEVEL.level_4 ? tower.eTowerLevel + 1 : tower.eTowerLevel;
                    rangeAt = Flat(tower.Transform.Position);
                    range = owned.GetRange(next);
                    return TowerFacts.Upgrade(owned, tower.eTowerLevel, coins, BattleKeys.Label(menu.World, GameAction.Upgrade));
                }
                if (button == menu.buSellTower) return TowerFacts.Sell(owned, tower.eTowerLevel, BattleKeys.Label(menu.World, GameAction.Sell));
                for (int slot = 0; slot < menu.LIST_ABILITY_BUTTON.Count; slot++)
                    if (button == menu.LIST_ABILITY_BUTTON[slot]) return Towers.Abilities.AbilityRules.Facts(tower, slot, coins);
                if (button == menu.buRally)
                {
                    rangeAt = Flat(tower.Transform.Position);
                    range = tower.fCurrentRange;
                    return [new(Words.Of("battle.rally_point"), TooltipLine.Title), new(Words.Of("battle.then_tap_the_road"), TooltipLine.Plain)];
                }
            }
        }
        var hud = UIGameplay.Instance;
        if (hud is null) return null;
        if (button == hud.buFaster)
            return [new(Words.Format("battle.speed_switch", UIGameplay.SpeedText(hud.World.Clock.TimeScale)) + TowerFacts.KeyNote(BattleKeys.Label(hud.World, GameAction.Speed)), TooltipLine.Title)];
        if (button == hud.buSetting)
            return [new(Words.Of("battle.pause_menu") + TowerFacts.KeyNote(BattleKeys.Label(hud.World, GameAction.Pause) + (hud.World.Input.PadInUse ? "" : " / " + BindingText.KeyName(Key.Back))), TooltipLine.Title),
                new(Words.Format("battle.all_keys", BattleKeys.Label(hud.World, GameAction.KeyCard)), TooltipLine.Dim)];
        if (button == hud.buAddCoin) return [new(Words.Of("battle.more_coins_for_this_battle"), TooltipLine.Title), new(Words.Of("battle.from_the_shop"), TooltipLine.Dim)];
        if (button == hud.buShowBoardSkill) return [new(Words.Of("battle.skills"), TooltipLine.Title), new(Words.Of("battle.open_or_close_skill_board"), TooltipLine.Plain)];
        if (TheSkillManager.Instance is { } skills)
            for (int i = 0; i < Kinds.SkillKinds.Ids.Count; i++)
                if (skills.Button(Kinds.SkillKinds.Ids[i]) is { } skill && skill.buCall == button)
                    return Skills.SkillFacts.Lines(skill, BattleKeys.Label(hud.World, ActionTable.Skill(i)));
        if (button.Object.Parent?.GetComponent<TheBoardInfo>() is { eBoardInfo: BOARD_INFO.GemBoard }) return [new(Words.Of("battle.more_gems"), TooltipLine.Title), new(Words.Of("battle.from_the_shop"), TooltipLine.Dim)];
        return null;
    }

    /// <summary>The counter of the top bar under the pointer, if any.</summary>
    private TheBoardInfo? CounterUnderPointer()
    {
        if (UIGameplay.Instance is not { } hud || m_canvas is null) return null;
        var p = World.Input.PointerCanvas(m_canvas.ReferenceSize);
        _counters.Clear();
        hud.Object.GetComponentsInChildren(_counters);
        foreach (var counter in _counters)
            if (counter.Object.ActiveInHierarchy && counter.Object.GetComponent<RectWidget>()?.WorldRect is { } r
                && p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height)
                return counter;
        return null;
    }

    private TheStartingWaveMark? MarkUnderPointer()
    {
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        var p = World.Input.PointerNormalized;
        if (camera is null || p.X < 0f || p.Y < 0f || p.X > 1f || p.Y > 1f) return null;
        World.Physics.OverlapPoint(World.Input.PointerWorld(camera), _hits);
        for (int i = 0; i < _hits.Count; i++)
            if (_hits[i].Object.GetComponent<TheStartingWaveMark>() is { } mark && mark.Object.ActiveInHierarchy) return mark;
        return null;
    }

    private void ShowRange(Vector2? at, float range)
    {
        if (m_range is null) return;
        if (at is not { } p || range <= 0f)
        {
            if (m_range.Object.ActiveSelf) m_range.Object.SetActive(false);
            return;
        }
        m_range.Transform.Position = new Vector3(p.X, p.Y, 0f);
        m_range.Transform.LocalScale = new Vector3(range, range, range);
        if (!m_range.Object.ActiveSelf) m_range.Object.SetActive(true);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static UiRect RectOf(Component widget) => widget.Object.GetComponent<RectWidget>()?.WorldRect ?? default;

    /// <summary>A small square around a map point, in canvas units.</summary>
    private UiRect RectOfWorldPoint(Vector3 world)
    {
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        if (camera is null || m_canvas is null) return default;
        var c = m_canvas.FromNormalized(camera.WorldToViewport(new Vector2(world.X, world.Y)));
        return new UiRect(c.X - 50f, c.Y - 50f, 100f, 100f);
    }
}
