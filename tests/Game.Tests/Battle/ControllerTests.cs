/*
 * Drives the battle controller, MainCode_Gameplay, in a real battle scene: which level it creates,
 * when it refuses a broken level and plays level 1, when the tutorial opens, and what a tap
 * selects, opens, closes or casts. BattleWorld boots the game and loads the scene with a level
 * from TestLevels. The tap tests go through Taps, which runs the first frame and exposes the
 * controller, build spot, arrow and menu boards. Taps enter as pointer input through the battle
 * camera, and the results are read from those objects and the recorded sounds.
 */
using System.Numerics;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;
using static TheEnumManager;
using static TheGameStatusManager;

namespace Game.Tests.Battle;

public sealed class ControllerTests
{
    [Theory]
    [InlineData(4, "LEVEL_5")]
    [InlineData(999, "LEVEL_1")] // past the last level: the first one still plays
    public void The_battle_creates_the_profile_s_level_or_falls_back_to_level_1(int levelIndex, string created)
    {
        // The index counts from 0 and level names from 1, so index 4 creates LEVEL_5, the level
        // registered here.
        using var b = new BattleWorld(TestLevels.Make(number: 5), levelIndex: levelIndex);
        Assert.Equal(created, MainCode_Gameplay.Instance!.LevelObject!.Name);
        b.Frames(1);
        Assert.Equal(GAME_STATUS.Playing, CURRENT_STATUS);
        // The log line carries the raw index: LEVEL_4 in the case where the object is named
        // LEVEL_5.
        Assert.Contains("LEVEL_" + levelIndex, b.Lines.Messages);
        Assert.Equal(Enemy.HiddenPosition, MainCode_Gameplay.Instance.m_BoardMark!.Transform.Position);
    }

    public static TheoryData<string, LevelData, string> BrokenLevels => new()
    {
        // case, level 6 as written, what the one log line says
        { "unknown kind", TestLevels.Make(kinds: [ENEMY.enemy_snail]), "enemy kind 'enemy_snail' has no catalog record" },
        { "road without points", TestLevels.Make(roadList: [new RoadData("Road_0", TestLevels.StraightRoad), new RoadData("Road_1", [])], marks: [new Vector2(-8.5f, 0f)]), "road Road_1 has no way points" },
        { "road start without a mark", TestLevels.Make(marks: [new Vector2(0f, 0f)]), "mark 0 at (0, 0) is 10 from the start of road Road_0 (needs less than 5)" },
        { "no roads", TestLevels.Make(roadList: [], marks: []), "ROADS holds no road" },
        { "no enemy kinds", TestLevels.Make(kinds: []), "LIST_CONFIG_ENEMY_FOR_LEVEL is empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_cannot_make_a_battle_is_refused_with_one_line_and_level_1_plays(string what, LevelData level, string problem)
    {
        // Runs after boot and before the scene loads, so the snail's record is already gone when
        // the level is checked. The unknown-kind case depends on it.
        using var b = new BattleWorld(level, beforeScene: w =>
            TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST.RemoveAll(r => r.eEnemy == ENEMY.enemy_snail));
        var errors = b.Lines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // One error in total also means that the fallback level raised none of its own.
        Assert.True(errors.Count == 1, what);
        Assert.Equal($"LEVEL_6 refused: {problem}.", errors[0]);
        Assert.Equal("LEVEL_1", MainCode_Gameplay.Instance!.LevelObject!.Name);
        // The right name is not enough: level 1 must also get as far as building its waves and
        // showing its marks.
        b.UntilWavesBuilt();
        Assert.Equal(GAME_STATUS.Playing, CURRENT_STATUS);
        Assert.NotEmpty(b.ShownMarks);
        // A single root with TheLevel shows that the refused level was not left in the world
        // beside level 1.
        Assert.Single(b.World.Roots, r => r.GetComponent<TheLevel>() is not null);
    }

    [Theory]
    [InlineData(0, DIFFICUFT.Normal, true)]
    [InlineData(0, DIFFICUFT.Hard, false)]
    [InlineData(0, DIFFICUFT.Nightmate, false)]
    [InlineData(1, DIFFICUFT.Normal, false)]
    public void The_tutorial_opens_only_on_the_first_level_in_normal_mode(int levelIndex, DIFFICUFT mode, bool tutorial)
    {
        // The tutorial pages are not built yet: a bare popup stands in for them in the manager's list.
        using var b = new BattleWorld(TestLevels.Make(number: levelIndex + 1), levelIndex: levelIndex, mode: mode, beforeScene: _ =>
        {
            var manager = ThePopupManager.Instance!;
            // Created inactive, so it counts as opened only when the battle itself shows it.
            var page = manager.World.CreateObject("Tutorial", manager.m_CanvasOfPopup!.Object, active: false);
            manager.LIST_POPUP.Add(page.AddComponent(new PopUp { ePopUp = ThePopupManager.POP_UP.Tutorial }));
        });
        // The two waits bracket the delay: nothing may open in the first 66 frames, and the
        // tutorial must be open within the next 12.
        b.Seconds(1.1f);
        Assert.Empty(b.Popups);
        b.Seconds(0.2f);
        Assert.Equal(tutorial ? [ThePopupManager.POP_UP.Tutorial] : Array.Empty<ThePopupManager.POP_UP>(), b.Popups);
    }

    /// <summary>
    /// Set-up shared by the tap tests: a battle on the default test level, one frame in. Disposing
    /// it disposes the battle, which clears the game's statics for the next test.
    /// </summary>
    private sealed class Taps : IDisposable
    {
        public readonly BattleWorld B = new(TestLevels.Make());

        public Taps() => B.Frames(1);

        public MainCode_Gameplay Controller => MainCode_Gameplay.Instance!;
        /// <summary>
        /// The first build spot, which the tests reach by tapping (0, -2).
        /// </summary>
        public SceneObject Spot => B.Level.Object.FindChild("TowerPos")!.GetChild(0);
        public SceneObject Arrow => Controller.m_BoardMark!;
        public TheButtonTower Menu => TheButtonTower.Instance!;
        /// <summary>Whether the buy board, the upgrade-or-sell board and the information card are open.</summary>
        public (bool Buy, bool Upgrade, bool Info) Boards =>
            (Menu.objBoardBuyTower!.ActiveSelf, Menu.objBoardUpradeTower!.ActiveSelf, Menu.m_boardInfoTower!.Object.ActiveSelf);

        /// <summary>
        /// Makes a bare tap target: a circle collider of radius 0.5 to be hit and a TheItems saying
        /// what kind of thing it is.
        /// </summary>
        public SceneObject Tappable(string name, ITEMS item, Vector2 at)
        {
            var o = B.World.CreateObject(name);
            o.Transform.Position = new Vector3(at.X, at.Y, 0f);
            o.AddComponent<CircleCollider>().Radius = 0.5f;
            o.AddComponent(new TheItems { m_items = item });
            return o;
        }

        public void Dispose() => B.Dispose();
    }

    [Fact]
    public void Taps_open_the_menu_of_what_was_hit_and_the_background_closes_them()
    {
        using var t = new Taps();
        t.B.Tap(new Vector2(0f, -2f));
        Assert.Equal((true, false, false), t.Boards);
        Assert.Same(t.Spot, TheButtonTower.OBJ_BUILD_POS);
        // The arrow stands 1 unit above a build spot, but 1.5 above a tower, as checked further
        // down.
        Assert.Equal(t.Spot.Transform.Position + new Vector3(0f, 1f, 0f), t.Arrow.Transform.Position);
        Assert.Equal("touch_tower_pos", t.B.Sounds.Last());

        // Nothing stands at (-3, 4), so this is a tap on the background.
        t.B.Tap(new Vector2(-3f, 4f));
        Assert.Equal((false, false, false), t.Boards);

        var tower = t.B.World.Templates.Create(TowerAuthoring.PathOf(TOWER.tower_archer), null, new Vector3(5f, -3f, 0f))!;
        t.B.Frames(1);
        // Lands 0.3 above the tower's position, so a tap need not hit its exact origin.
        t.B.Tap(new Vector2(5f, -2.7f));
        Assert.Equal((false, true, true), t.Boards);
        Assert.Same(tower, t.Controller.TOWER_IS_SELECTED);
        Assert.Same(tower.GetComponent<Tower>(), TheButtonTower.SELECTED_TOWER);
        Assert.Equal(tower.Transform.Position + new Vector3(0f, 1.5f, 0f), t.Arrow.Transform.Position);

        t.B.Tap(new Vector2(-3f, 4f));
        Assert.Equal((false, false, false), t.Boards);
    }

    [Fact]
    public void After_tapping_a_soldier_a_build_spot_still_opens_the_buy_board()
    {
        using var t = new Taps();
        var guardian = t.Tappable("Guardian", ITEMS.Hero, new Vector2(3f, 3f));
        // The recording only grows, so silence is shown by an unchanged count.
        int sounds = t.B.Sounds.Count();
        t.B.Tap(new Vector2(3f, 3f));
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.ClickHero, t.Controller.eCURRENT_INPUT);
        Assert.Same(guardian, t.Controller.TOWER_IS_SELECTED); // only chosen: no board, no sound
        Assert.Equal((false, false, false), t.Boards);
        Assert.Equal(sounds, t.B.Sounds.Count());
        Assert.Equal(Enemy.HiddenPosition, t.Arrow.Transform.Position);
        // The soldier is still the current selection here; that state must not keep the next tap
        // from reaching the build spot.
        t.B.Tap(new Vector2(0f, -2f));
        Assert.Equal((true, false, false), t.Boards);
        Assert.Same(t.Spot, TheButtonTower.OBJ_BUILD_POS);
    }

    [Fact]
    public void An_armed_skill_is_cast_at_any_tap_and_leaves_the_menus_alone()
    {
        using var t = new Taps();
        // Arms the skill through its button object and not by a tap, so the next tap is already
        // the cast.
        TheSkillManager.Instance!.Button(POWER_UP.mine_on_road)!.SetPowerUp();
        t.B.Tap(new Vector2(0f, -2f)); // on the build spot: the mine goes there and no board opens
        Assert.Equal((false, false, false), t.Boards);
        Assert.Equal(Enemy.HiddenPosition, t.Arrow.Transform.Position);
        // Single fails both when no mine was placed and when one tap placed two.
        var mine = t.B.World.Roots.Single(r => r.GetComponent<Supporter>() is not null && !r.IsDestroyed);
        // Only x and y are compared, and the tolerance allows for rounding on the way through
        // viewport coordinates.
        Assert.True(Vector2.Distance(new Vector2(0f, -2f), new Vector2(mine.Transform.Position.X, mine.Transform.Position.Y)) < 1e-4f);
        t.B.Tap(new Vector2(0f, -2f)); // cast and back to normal: the spot opens its board again
        Assert.Equal((true, false, false), t.Boards);
    }

    [Fact]
    public void An_enemy_standing_on_a_spot_does_not_swallow_the_tap_and_an_open_popup_does()
    {
        using var t = new Taps();
        // The enemy stands 0.3 below the tapped point, and the build spot must still receive the
        // tap.
        t.B.Spawn(ENEMY.enemy_bandit_with_knife, new Vector2(0f, -2.3f));
        t.B.Tap(new Vector2(0f, -2f));
        Assert.Equal((true, false, false), t.Boards);
        // Closes the buy board first; otherwise the last check could not tell a tap blocked by the
        // popup from one that reached the spot.
        t.B.Tap(new Vector2(-3f, 4f));

        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        t.B.Tap(new Vector2(0f, -2f));
        Assert.Equal((false, false, false), t.Boards);

    }
}
