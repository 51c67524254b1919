using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Upgrade;

/// <summary>
/// The "Upgrade" scene: the tower upgrades as a table (a row per kind, a column per effect), the other
/// upgrades grouped by what they act on, the info board of the selected upgrade, and the star counters.
/// </summary>
public static class UpgradeSceneAuthoring
{
    public const string SceneName = nameof(SCENE.Upgrade);
    private const float ButtonSize = 92f;

    private static readonly (string Title, UPGRADE[] Members)[] Groups =
    [
        ("upgrade.skills", [UPGRADE.Skill_MoreRangeForFireFromSky, UPGRADE.Skill_MoreRangeForMineOnRoad, UPGRADE.Skill_MoreTimeForFreeze]),
        ("upgrade.reinforcements", [UPGRADE.Reinforcement_2To3Man, UPGRADE.Reinforcement_MoreTimelife30Percent, UPGRADE.Reinforcement_MoreTimelife50Percent, UPGRADE.Reinforcement_MoreHp]),
        ("upgrade.enemies", [UPGRADE.Enemy_ReduceMovementSpeedAll, UPGRADE.Enemy_ReduceMovementSpeed_Airforce, UPGRADE.Enemy_ReduceMovementSpeed_Infantry, UPGRADE.Enemy_ReduceDamage, UPGRADE.Boss_ReduceMovementSpeed]),
        ("upgrade.every_tower", [UPGRADE.Other_ReducePriceTowerToBuildForAllTower, UPGRADE.Other_MoreAttackSpeedForAllTower]),
    ];

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var (root, screen) = ScreenKit.HiddenScreen(world, "UpgradeScreen", new Color(0.22f, 0.15f, 0.12f));
        var tip = HoverTipAuthoring.Add(screen);
        var controller = new MainCode_Upgrade { sprStar_Normal = S.StarWhite, sprStar_Hard = S.StarBlue, sprStar_Nightmate = S.StarYellow };

        controller.buBack = Button(screen, "Back", S.RoundBack, TopLeft, new Vector2(90f, 86f), new Vector2(124f, 124f));
        tip.Add(controller.buBack, "upgrade.back_to_the_map_esc");
        var title = Text(screen, "Title", "upgrade.upgrade_tree", 72f, TopLeft, new Vector2(520f, 84f), new Vector2(640f, 100f), outline: 6f);
        title.Align = TextAlign.Left;
        StarBoard(screen, 1290f, S.StarWhite, BOARD_INFO.StarToUpgradeBoard_Normal, tip, "upgrade.white_stars_won_in_normal");
        StarBoard(screen, 1540f, S.StarBlue, BOARD_INFO.StarToUpgradeBoard_Hard, tip, "upgrade.blue_stars_won_in_hard");
        StarBoard(screen, 1790f, S.StarYellow, BOARD_INFO.StarToUpgradeBoard_Nightmate, tip, "upgrade.yellow_stars_won_in_nightmate");
        var spent = Text(screen, "SpentEarned", "upgrade.spent_earned", 26f, TopLeft, new Vector2(1540f, 150f), new Vector2(700f, 36f), outline: 3f);
        spent.Color = Cream.WithAlpha(0.8f);

        // The boards first, then the selection mark, then the buttons: drawn in that order.
        Image(screen, "TowersBoard", S.Board, TopLeft, new Vector2(340f, 612f), new Vector2(620f, 860f));
        Image(screen, "GroupsBoard", S.Board, TopLeft, new Vector2(962f, 612f), new Vector2(580f, 860f));
        Image(screen, "InfoBoard", S.Board, TopLeft, new Vector2(1582f, 612f), new Vector2(640f, 860f));
        var mark = Image(screen, "Mark", S.StarGlow, TopLeft, Vector2.Zero, new Vector2(150f, 150f));
        mark.Object.SetActive(false);
        controller.objMark = mark.Object;
        var group = Stretched(screen, "GROUP_UPGRADE_BUTTON");
        var buttons = new Dictionary<UPGRADE, UiButton>();

        // Towers: a row per kind, a column per effect.
        InkText(screen, "TowersTitle", "upgrade.towers", 40f, TopLeft, new Vector2(340f, 252f), new Vector2(400f, 50f));
        string[] headers = [Towers.TowerSprites.DamageIcon, Towers.TowerSprites.RangeIcon, S.IconCoin];
        for (int c = 0; c < 3; c++)
        {
            var head = Image(screen, "Head" + c, headers[c], TopLeft, new Vector2(260f + c * 130f, 306f), new Vector2(56f, 56f));
            _ = head;
        }
        // The kinds with upgrades, in table order; more rows than seven close up to stay on the screen.
        var rows = Kinds.TowerKinds.All.Where(k => k.Upgrades().Any()).ToList();
        float step = MathF.Min(94f, 658f / rows.Count);
        for (int r = 0; r < rows.Count; r++)
        {
            var kind = rows[r].Id;
            float y = 388f + r * step;
            Image(screen, "Row" + kind, Towers.TowerSprites.Icon(kind), TopLeft, new Vector2(130f, y), new Vector2(84f, 84f));
            int c = 0;
            foreach (var upgrade in rows[r].Upgrades())
            {
                buttons[upgrade] = UpgradeButton(group, upgrade, new Vector2(260f + c * 130f, y), Towers.TowerSprites.Icon(kind), headers[c]);
                c++;
            }
        }

        // The other upgrades, grouped by what they act on.
        for (int g = 0; g < Groups.Length; g++)
        {
            var (name, members) = Groups[g];
            float y = 250f + g * 196f;
            InkText(screen, "Group" + g, name, 36f, TopLeft, new Vector2(962f, y), new Vector2(520f, 46f));
            for (int k = 0; k < members.Length; k++)
            {
                float x = 962f + (k - (members.Length - 1) / 2f) * 104f;
                var (subject, glyph) = Picture(members[k]);
                buttons[members[k]] = UpgradeButton(group, members[k], new Vector2(x, y + 86f), subject, glyph);
            }
        }

        // The info board of the selected upgrade.
        var main = Image(screen, "MainIcon", S.UpgradeOff, TopLeft, new Vector2(1582f, 370f), new Vector2(230f, 230f));
        controller.imaMainIcon = main;
        controller.imaMainSubject = Image(main.Object, "Subject", null, Center, new Vector2(0f, -4f), new Vector2(140f, 140f));
        controller.imaMainSubject.PreserveAspect = true;
        controller.txtName = InkText(screen, "Name", "", 46f, TopLeft, new Vector2(1582f, 528f), new Vector2(560f, 60f));
        var status = InkText(screen, "Status", "", 24f, TopLeft, new Vector2(1582f, 576f), new Vector2(560f, 34f));
        status.Color = Ink.WithAlpha(0.7f);
        controller.txtStatus = status;
        var content = InkText(screen, "Content", "", 34f, TopLeft, new Vector2(1582f, 680f), new Vector2(520f, 150f));
        content.Wrap = true;
        controller.txtContent = content;
        var star = Image(screen, "PriceStar", S.StarWhite, TopLeft, new Vector2(1540f, 820f), new Vector2(90f, 90f));
        var price = InkText(star.Object, "Price", "", 48f, Center, new Vector2(84f, 0f), new Vector2(80f, 60f));
        _ = price;
        controller.imaPriceStar = star;
        controller.buUpgrade = Button(screen, "Upgrade", S.ButtonGreen, TopLeft, new Vector2(1440f, 946f), new Vector2(270f, 110f));
        Label(controller.buUpgrade, "upgrade.upgrade", 42f);
        controller.buReset = Button(screen, "Reset", S.ButtonRed, TopLeft, new Vector2(1724f, 946f), new Vector2(270f, 110f));
        Label(controller.buReset, "upgrade.reset", 42f);
        tip.Add(controller.buUpgrade, () => controller.m_ButtonUpgrade?.m_UpgradeConfig is { } u
            ? Words.Format("upgrade.switch_on_for", StoreText.Whole(u.iStarPrice), MainCode_Upgrade.Colour(u.eStarType)) : Words.Of("upgrade.pick_an_upgrade_first"));
        tip.Add(controller.buReset, () => controller.m_ButtonUpgrade?.m_UpgradeConfig is { bActived: true } u
            ? Words.Format("upgrade.switch_off_for", StoreText.Whole(u.iStarPrice), MainCode_Upgrade.Colour(u.eStarType)) : Words.Of("upgrade.switches_off"));

        foreach (var (upgrade, button) in buttons)
            tip.Add(button, () => TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(upgrade) is { } u
                ? Words.Format(u.bActived ? "upgrade.button_tip_on" : "upgrade.button_tip", u.NameTerm, StoreText.Whole(u.iStarPrice), MainCode_Upgrade.Colour(u.eStarType))
                : "");

        root.AddComponent(controller);
        root.AddComponent(new Upgrade_tools { GROUP_UPGRADE_BUTTON = group });
        ScreenKit.Reveal(world, root);
    }

    private static void StarBoard(SceneObject screen, float x, string star, BOARD_INFO kind, HoverTip tip, string say)
    {
        var back = Image(screen, kind.ToString(), S.Pill, TopLeft, new Vector2(x, 86f), new Vector2(240f, 78f));
        Image(back.Object, "Star", star, Center, new Vector2(-110f, -4f), new Vector2(92f, 92f));
        var value = Text(back.Object, "Value", "0/0", 44f, Center, new Vector2(26f, -2f), new Vector2(170f, 70f));
        back.Object.AddComponent(new TheBoardInfo { eBoardInfo = kind, txtValue = value });
        var hover = back.Object.AddComponent<UiButton>();
        back.RaycastTarget = true;
        tip.Add(hover, say);
    }

    /// <summary>A medallion with the subject, an effect glyph in its corner, and the price star (its second child).</summary>
    private static UiButton UpgradeButton(SceneObject group, UPGRADE upgrade, Vector2 at, string subject, string? glyph)
    {
        var button = Button(group, upgrade.ToString().ToLowerInvariant(), S.UpgradeOn, TopLeft, at, new Vector2(ButtonSize, ButtonSize));
        var picture = Image(button.Object, "Subject", subject, Center, new Vector2(0f, -2f), new Vector2(60f, 60f));
        picture.PreserveAspect = true;
        if (glyph is not null) Image(picture.Object, "Glyph", glyph, Center, new Vector2(-26f, -26f), new Vector2(36f, 36f));
        var star = Image(button.Object, "Star", S.StarWhite, Center, new Vector2(30f, 34f), new Vector2(44f, 44f));
        Text(star.Object, "Price", "", 26f, Center, new Vector2(0f, 2f), new Vector2(40f, 32f), outline: 3f);
        button.Object.AddComponent(new ButtonUpgrade { eUpgrade = upgrade, sprIconImageGray = S.UpgradeOff, imaSubject = picture });
        return button;
    }

    private static (string Subject, string? Glyph) Picture(UPGRADE upgrade) => upgrade switch
    {
        UPGRADE.Skill_MoreRangeForFireFromSky => (S.IconSkill(POWER_UP.fire_of_lord), Towers.TowerSprites.RangeIcon),
        UPGRADE.Skill_MoreRangeForMineOnRoad => (S.IconSkill(POWER_UP.mine_on_road), Towers.TowerSprites.RangeIcon),
        UPGRADE.Skill_MoreTimeForFreeze => (S.IconSkill(POWER_UP.freeze), Towers.TowerSprites.ReloadIcon),
        UPGRADE.Reinforcement_2To3Man => (S.IconSkill(POWER_UP.guardian), S.RoundPlus),
        UPGRADE.Reinforcement_MoreTimelife30Percent => (S.IconSkill(POWER_UP.guardian), Towers.TowerSprites.ReloadIcon),
        UPGRADE.Reinforcement_MoreTimelife50Percent => (S.IconSkill(POWER_UP.guardian), Towers.TowerSprites.ReloadIcon),
        UPGRADE.Reinforcement_MoreHp => (S.IconSkill(POWER_UP.guardian), S.IconHp),
        UPGRADE.Enemy_ReduceMovementSpeedAll => (S.IconSkull, S.IconSpeedBoot),
        UPGRADE.Enemy_ReduceMovementSpeed_Airforce => (Screens.Cards.EncyclopediaPictures.EnemyWalk(ENEMY.enemy_bad)[0], S.IconSpeedBoot),
        UPGRADE.Enemy_ReduceMovementSpeed_Infantry => (Screens.Cards.EncyclopediaPictures.EnemyWalk(ENEMY.enemy_bandit_with_axe)[0], S.IconSpeedBoot),
        UPGRADE.Enemy_ReduceDamage => (S.IconSkull, Towers.TowerSprites.DamageIcon),
        UPGRADE.Boss_ReduceMovementSpeed => (Screens.Cards.EncyclopediaPictures.EnemyWalk(ENEMY.boss_bear)[0], S.IconSpeedBoot),
        UPGRADE.Other_ReducePriceTowerToBuildForAllTower => (S.IconCoin, null),
        UPGRADE.Other_MoreAttackSpeedForAllTower => (Towers.TowerSprites.ReloadIcon, null),
        _ => (S.IconStar, null),
    };
}
