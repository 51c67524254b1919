using Varnholt.Game.Screens.Kit;
using System.Numerics;

namespace Varnholt.Game.Achievements;

/// <summary>
/// The watch's object, kept across scenes, with the toast's canvas: above the screens, below the notice,
/// a pill at the top with the badge at its left and the name beside it, faded out until one is earned.
/// </summary>
public static class AchievementWatchLayout
{
    public const string TemplatePath = "Ui/Achievements";
    public const int SortingOrder = 940;

    public static void Register(World world) => world.Templates.Register(TemplatePath, Build);

    /// <summary>Creates the watch in the world (once; the game's boot calls this).</summary>
    public static void Create(World world)
    {
        if (AchievementWatch.Instance is not null) return;
        world.Templates.Create(TemplatePath);
    }

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var group = root.AddComponent(new UiGroup { BlocksInput = false, Interactable = false, Alpha = 0f });
        var back = UiKit.Image(root, "Back", InterfaceSprites.PillWide, UiKit.Top, new Vector2(0f, 120f), new Vector2(760f, 110f));
        var badge = UiKit.Image(back.Object, "Badge", null, UiKit.Center, new Vector2(-300f, 0f), new Vector2(120f, 120f));
        var name = UiKit.Text(back.Object, "Name", "", 38f, UiKit.Center, new Vector2(60f, -2f), new Vector2(600f, 84f));
        var toast = root.AddComponent(new AchievementToast { group = group, imgBadge = badge, txtName = name });
        root.AddComponent(new AchievementWatch { toast = toast });
    }
}
