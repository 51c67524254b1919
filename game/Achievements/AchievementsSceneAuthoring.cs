using System.Globalization;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Achievements;

/// <summary>
/// The "Achievements" page, from the map: every row of the table in three columns, its badge, name and
/// condition. An earned one shows in full colour with a gold name; a locked one greyed; a locked secret
/// only as a question mark.
/// </summary>
public static class AchievementsSceneAuthoring
{
    private const int Columns = 3;
    private const float Top = 250f, RowHeight = 74f, Left = 150f, ColumnWidth = 590f, BadgeSize = 66f;
    private static readonly Color LockedBadge = new(0.5f, 0.5f, 0.56f, 0.75f);
    private static readonly Color Gold = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Color Dim = new(0.72f, 0.7f, 0.68f, 1f);

    public static void Register(World world) => world.Scenes.Register(AchievementsScreen.SceneName, Build);

    public static void Build(World world)
    {
        var (root, screen) = Screens.Kit.ScreenKit.HiddenScreen(world, "AchievementsScreen", new Color(0.14f, 0.16f, 0.22f));
        var controller = new AchievementsScreen();
        controller.buBack = Button(screen, "Back", S.RoundBack, TopLeft, new Vector2(90f, 86f), new Vector2(124f, 124f));
        var profile = TheDataManager.THE_PLAYER_DATA;
        var all = AchievementKinds.All;
        int earned = all.Count(k => profile.GetActiveOfArchivement(k.Id));
        var title = Text(screen, "Title", "achievements.achievements", 66f, TopLeft, new Vector2(480f, 84f), new Vector2(600f, 100f), outline: 6f);
        title.Align = TextAlign.Left;
        Text(screen, "Count", "", 40f, TopRight, new Vector2(-260f, 90f), new Vector2(420f, 60f)).Show("achievements.earned_of", earned, all.Count);

        int rows = (all.Count + Columns - 1) / Columns;
        for (int i = 0; i < all.Count; i++)
        {
            var kind = all[i];
            var look = AchievementsScreen.LookOf(kind, profile);
            float x = Left + (i / rows) * ColumnWidth, y = Top + (i % rows) * RowHeight;
            var badge = Image(screen, "Badge_" + kind.Id, look == AchievementsScreen.Look.Secret ? AchievementKind.SecretBadge : kind.Badge,
                TopLeft, new Vector2(x, y), new Vector2(BadgeSize, BadgeSize));
            if (look == AchievementsScreen.Look.Locked) badge.Color = LockedBadge;
            bool secret = look == AchievementsScreen.Look.Secret;
            var name = Text(screen, "Name_" + kind.Id, secret ? "achievements.secret_name" : kind.NameKey, 30f, TopLeft, new Vector2(x + 290f, y - 14f), new Vector2(480f, 36f));
            name.Align = TextAlign.Left;
            name.Color = look == AchievementsScreen.Look.Earned ? Gold : Dim;
            var condition = Text(screen, "Condition_" + kind.Id, secret ? "achievements.secret_condition" : kind.ConditionKey, 21f, TopLeft, new Vector2(x + 290f, y + 18f), new Vector2(480f, 30f), outline: 3f);
            condition.Align = TextAlign.Left;
            condition.Color = look == AchievementsScreen.Look.Earned ? Color.White : Dim;
        }
        root.AddComponent(controller);
        Screens.Kit.ScreenKit.Reveal(world, root);
    }
}
