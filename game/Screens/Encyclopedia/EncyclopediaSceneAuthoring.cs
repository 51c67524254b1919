using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Encyclopedia;

/// <summary>
/// The "Encyclopedia" scene: tabs for towers, enemies and power-ups over a board of picture buttons
/// (towers by kind and level, every enemy kind in a scrolling grid, the five power-ups), the info board
/// on the right, and the tips screen over everything.
/// </summary>
public static class EncyclopediaSceneAuthoring
{
    public const string SceneName = nameof(SCENE.Encyclopedia);
    private const int EnemyColumns = 7;
    private const float EnemyCell = 128f;
    /// <summary>The tower rows' pitch while they fit, and the height from the first row's centre to the panel's foot.</summary>
    private const float TowerRowPitch = 100f, TowerRowsHeight = 676f;

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var (root, screen) = ScreenKit.HiddenScreen(world, "EncyclopediaScreen", new Color(0.16f, 0.17f, 0.24f));
        var controller = new MainCode_Encyclopedia();

        Image(screen, "ListBoard", S.Board, TopLeft, new Vector2(590f, 612f), new Vector2(1080f, 860f));
        Image(screen, "InfoBoard", S.Board, TopLeft, new Vector2(1502f, 612f), new Vector2(740f, 860f));

        controller.buBack = Button(screen, "Back", S.RoundBack, TopLeft, new Vector2(90f, 86f), new Vector2(124f, 124f));
        var title = Text(screen, "Title", "encyclopedia.encyclopedia", 66f, TopLeft, new Vector2(470f, 84f), new Vector2(560f, 100f), outline: 6f);
        title.Align = TextAlign.Left;
        string[] tabs = ["encyclopedia.towers", "encyclopedia.enemies", "encyclopedia.power_ups"];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = Button(screen, "Tab" + i, S.Tab, TopLeft, new Vector2(1000f + i * 236f, 86f), new Vector2(224f, 90f));
            Label(tab, tabs[i], 34f);
            controller.LIST_BUTTON_GROUP.Add(tab);
        }
        controller.buScreenTips = Button(screen, "Tips", S.SmallOrange, TopLeft, new Vector2(1760f, 86f), new Vector2(240f, 84f));
        Image(controller.buScreenTips.Object, "Icon", S.IconTip, Center, new Vector2(-74f, -4f), new Vector2(66f, 66f));
        Label(controller.buScreenTips, "encyclopedia.tips", 38f, offsetX: 26f, width: 150f);

        var tip = HoverTipAuthoring.Add(screen);
        tip.Add(controller.buBack, "encyclopedia.back_to_the_map_esc");
        tip.Add(controller.buScreenTips, "encyclopedia.tips_for_the_battles");

        // Panel 0: the towers, a row per kind and a column per level.
        var towers = Node(screen, "PanelTowers", TopLeft, new Vector2(590f, 612f), new Vector2(1000f, 780f));
        controller.LIST_PANEL_GROUP.Add(towers);
        var towerParent = Stretched(towers, "Buttons");
        controller.tranParent_ButtonTower = towerParent;
        for (int level = 0; level < 4; level++)
            InkText(towers, "Level" + level, "", 28f, TopLeft, new Vector2(330f + level * 170f, 36f), new Vector2(160f, 36f)).Show("encyclopedia.level_head", level + 1);
        var kinds = Kinds.TowerKinds.Buildable;
        // The rows share the panel's height under the level heads: a hundred units each while they fit.
        float pitch = MathF.Min(TowerRowPitch, TowerRowsHeight / Math.Max(1f, kinds.Count - 0.5f));
        for (int k = 0; k < kinds.Count; k++)
        {
            for (int level = 0; level < 4; level++)
            {
                var button = PictureButton(towerParent, kinds[k] + "_" + (level + 1), Towers.TowerSprites.Body(kinds[k], level), new Vector2(330f + level * 170f, 104f + k * pitch), new Vector2(150f, pitch - 6f));
                button.Object.AddComponent(new TowerInfo { eTower = kinds[k], eTowerLevel = (TOWER_LEVEL)level });
                var kind = kinds[k];
                int lv = level;
                tip.Add(button, () => TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(kind) is { } t ? Words.Format("encyclopedia.tower_at_level", t.NameTerm, lv + 1) : "");
            }
            var name = InkText(towers, "Kind" + k, "", 28f, TopLeft, new Vector2(120f, 104f + k * pitch), new Vector2(220f, pitch - 10f));
            name.Wrap = true;
            name.Object.AddComponent(new KindName { Tower = kinds[k], Label = name });
        }

        // Panel 1: every enemy kind in a scrolling grid; the holder is the first child of the group.
        var enemies = Node(screen, "PanelEnemies", TopLeft, new Vector2(590f, 612f), new Vector2(1000f, 780f));
        controller.LIST_PANEL_GROUP.Add(enemies);
        var view = Node(enemies, "View", Center, Vector2.Zero, new Vector2(980f, 770f));
        var scroll = view.AddComponent<UiScrollView>();
        var group = Stretched(view, "GROUP_ENEMY_INFO_DATA");
        controller.GROUP_ENEMY_INFO_DATA = group;
        int count = Enum.GetValues<ENEMY>().Length;
        int rows = (count + EnemyColumns - 1) / EnemyColumns;
        var holder = Node(group, "Holder", TopLeft, Vector2.Zero, new Vector2(980f, rows * EnemyCell + 20f));
        var holderRect = holder.GetComponent<RectWidget>()!;
        holderRect.Pivot = Vector2.Zero;
        scroll.Content = holderRect;
        controller.tranParent_ButtonEnemy = holder;
        for (int i = 0; i < count; i++)
        {
            float x = 72f + (i % EnemyColumns) * 140f, y = 70f + i / EnemyColumns * EnemyCell;
            var button = PictureButton(holder, "Enemy" + i, null, new Vector2(x, y), new Vector2(124f, 118f));
            var info = button.Object.AddComponent(new EnemyInfo { imaPicture = button.Object.FindChild("Icon")?.GetComponent<UiImage>() });
            tip.Add(button, () => TheDataManager.Instance?.ENEMY_DATA_MANAGER?.Get((ENEMY)info.iIndex) is { } e ? Words.Format(e.bIsBoss ? "encyclopedia.boss_name" : Words.AsIs, e.NameTerm) : "");
        }

        // Panel 2: the power-ups.
        var skills = Node(screen, "PanelSkills", TopLeft, new Vector2(590f, 612f), new Vector2(1000f, 780f));
        controller.LIST_PANEL_GROUP.Add(skills);
        var skillParent = Stretched(skills, "Buttons");
        controller.tranParent_ButtonSkill = skillParent;
        foreach (var skill in Kinds.SkillKinds.Ids)
        {
            int i = (int)skill;
            var button = PictureButton(skillParent, skill.ToString(), S.IconSkill(skill), new Vector2(130f + i * 185f, 300f), new Vector2(160f, 160f));
            button.Object.AddComponent(new SkillInfo { eSkill = skill });
            var name = InkText(skills, "Name" + i, "", 28f, TopLeft, new Vector2(130f + i * 185f, 410f), new Vector2(180f, 40f));
            var s = skill;
            name.Object.AddComponent(new SkillName { Skill = s, Label = name });
            tip.Add(button, () => TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(s) is { } record ? record.NameTerm.ToString() : "");
        }

        // The info board.
        // The picture stands inside the board's frame, whatever its height.
        var icon = Image(screen, "MainIcon", null, TopLeft, new Vector2(1502f, 384f), new Vector2(236f, 236f));
        icon.PreserveAspect = true;
        controller.imgMainIcon = icon;
        controller.framesMainIcon = icon.Object.AddComponent(new UiFrames { Image = icon, FramesPerSecond = 8f });
        controller.txtName = InkText(screen, "Name", "", 46f, TopLeft, new Vector2(1502f, 538f), new Vector2(640f, 60f));
        var content = InkText(screen, "Content", "", 30f, TopLeft, new Vector2(1502f, 640f), new Vector2(620f, 140f));
        content.Wrap = true;
        controller.txtContent = content;
        var stats = Node(screen, "BoardInfo", TopLeft, new Vector2(1502f, 866f), new Vector2(620f, 230f));
        controller.objBoardInfo = stats;
        controller.txtDamage = Stat(stats, 0, 0, Towers.TowerSprites.DamageIcon, "encyclopedia.damage");
        controller.txtAttackSpeed = Stat(stats, 1, 0, Towers.TowerSprites.ReloadIcon, "encyclopedia.attack");
        controller.txtRange = Stat(stats, 2, 0, Towers.TowerSprites.RangeIcon, "encyclopedia.range");
        controller.txtHP = Stat(stats, 0, 1, S.IconHeart, "encyclopedia.health");
        controller.txtMoveSpeed = Stat(stats, 1, 1, S.IconSpeedBoot, "encyclopedia.speed");
        controller.txtDefense = Stat(stats, 2, 1, S.IconHp, "encyclopedia.defense");

        BuildTips(screen, controller);
        root.AddComponent(controller);
        ScreenKit.Reveal(world, root);
    }

    private static UiButton PictureButton(SceneObject parent, string name, string? picture, Vector2 at, Vector2 size)
    {
        var button = Button(parent, name, S.Card, TopLeft, at, size);
        var icon = Image(button.Object, "Icon", picture, Center, new Vector2(0f, -2f), size - new Vector2(26f, 22f));
        icon.PreserveAspect = true;
        return button;
    }

    /// <summary>One stat of the board: icon, caption and value; returns the value's label.</summary>
    private static UiText Stat(SceneObject board, int column, int row, string icon, string caption)
    {
        // The cell keeps its English name ("DAMAGE"), whatever language its caption reads in.
        var cell = Node(board, caption[(caption.LastIndexOf('.') + 1)..].ToUpperInvariant(), TopLeft, new Vector2(100f + column * 210f, 50f + row * 120f), new Vector2(200f, 110f));
        Image(cell, "Icon", icon, Center, new Vector2(-64f, 0f), new Vector2(64f, 64f));
        var name = InkText(cell, "Caption", caption, 22f, Center, new Vector2(30f, -24f), new Vector2(140f, 30f));
        name.Color = Ink.WithAlpha(0.65f);
        return InkText(cell, "Value", "...", 36f, Center, new Vector2(30f, 14f), new Vector2(140f, 46f));
    }

    private static void BuildTips(SceneObject screen, MainCode_Encyclopedia controller)
    {
        var tips = Stretched(screen, "TipsScreen", active: false);
        Veil(tips, 0.75f);
        var board = Image(tips, "Board", S.PanelSquare, Center, new Vector2(0f, 20f), new Vector2(1100f, 700f)).Object;
        Image(board, "Bulb", S.IconTip, Top, new Vector2(0f, 120f), new Vector2(130f, 130f));
        var text = InkText(board, "Tip", "", 44f, Top, new Vector2(0f, 330f), new Vector2(900f, 220f));
        text.Wrap = true;
        controller.txtTipsContent = text;
        var countText = InkText(board, "Count", "", 28f, Top, new Vector2(0f, 470f), new Vector2(300f, 40f));
        countText.Color = Ink.WithAlpha(0.6f);
        controller.txtTipsCount = countText;
        controller.buBackTips = Button(board, "Previous", S.RoundBack, Top, new Vector2(-320f, 590f), new Vector2(110f, 110f));
        controller.buNextTips = Button(board, "Next", S.RoundNext, Top, new Vector2(320f, 590f), new Vector2(110f, 110f));
        controller.buGotIt = Button(board, "GotIt", S.ButtonGreen, Top, new Vector2(0f, 590f), new Vector2(330f, 124f));
        Label(controller.buGotIt, "encyclopedia.got_it", 50f);
        controller.objTipsScreen = tips;
    }

    /// <summary>Writes a tower kind's name from the catalog once the data root is up.</summary>
    private sealed class KindName : Component
    {
        public TOWER Tower;
        public UiText? Label;

        protected override void Start()
        {
            if (TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(Tower) is { } data) Label?.Show(data.NameTerm);
            else if (Label is not null) Label.Text = Tower.ToString();
        }
    }

    /// <summary>Writes a power-up's name from the store catalog.</summary>
    private sealed class SkillName : Component
    {
        public POWER_UP Skill;
        public UiText? Label;

        protected override void Start()
        {
            if (TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(Skill) is { } record) Label?.Show(record.NameTerm);
            else if (Label is not null) Label.Text = Skill.ToString();
        }
    }
}
