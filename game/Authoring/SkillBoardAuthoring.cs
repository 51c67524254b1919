using System.Numerics;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The skill board on the battle HUD: the round board button on the bottom left (it shows the armed
/// skill's icon while one is armed) and the board of five skill buttons beside it, each with its charge
/// count, its radial cooldown and its key; and the skill manager that owns them.
/// </summary>
public static class SkillBoardAuthoring
{
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public const float ButtonSize = 124f, ButtonSpacing = 140f;

    public static TheSkillManager Build(World world, SceneObject hudRoot, UIGameplay hud)
    {
        var main = Button(hudRoot, "SkillBoardButton", SkillSprites.BoardButton, BottomLeft, new Vector2(100f, -100f), new Vector2(150f, 150f));
        var overlay = Image(main.Object, "Armed", SkillSprites.ArmedOverlay, Center, Vector2.Zero, new Vector2(150f, 150f));
        overlay.Color = new Color(1f, 1f, 1f, 0f);
        hud.buShowBoardSkill = main;

        var board = Image(hudRoot, "SkillBoard", SkillSprites.Board, BottomLeft, new Vector2(580f, -100f), new Vector2(760f, 160f));
        board.Object.AddComponent<UiGroup>();
        hud.objBoardSkill = board.Object;

        var reason = Text(hudRoot, "SkillReason", "", 38f, BottomLeft, new Vector2(580f, -215f), new Vector2(760f, 56f), outline: 5f);
        reason.Color = new Color(1f, 0.82f, 0.55f, 1f);
        reason.Object.SetActive(false);

        var manager = new TheSkillManager
        {
            imaMainIcon = main.Object.GetComponent<UiImage>(),
            sprMainIcon = SkillSprites.BoardButton,
            txtReason = reason,
        };
        var skills = Kinds.SkillKinds.Ids;
        for (int i = 0; i < skills.Count; i++)
            manager.POWER_UI_MANAGER.Set(SkillButton(board.Object, skills[i], i, skills.Count), i);

        var owner = world.CreateObject("SkillManager");
        owner.AddComponent(manager);
        owner.AddComponent<SkillKeys>();
        SkillAim.Create(world);
        return manager;
    }

    private static TheSkillManager.PowerUpUI SkillButton(SceneObject board, POWER_UP skill, int index, int count)
    {
        float x = (index - (count - 1) / 2f) * ButtonSpacing;
        var button = Button(board, skill.ToString(), SkillSprites.Icon(skill), Center, new Vector2(x, -4f), new Vector2(ButtonSize, ButtonSize));
        // Children in this order: the cooldown first, then the count (the first text of the button), then the key.
        var cooldown = Image(button.Object, CircleTime.ChildName, SkillSprites.Cooldown, Center, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        cooldown.Fill = FillMethod.Radial;
        cooldown.FillAmount = 0f;
        cooldown.Object.AddComponent(new CircleTime { m_Image = cooldown, fTimeLife = SkillAuthoring.CooldownOf(skill) });
        var badge = Image(button.Object, "Badge", SkillSprites.CountBadge, Center, new Vector2(40f, 40f), new Vector2(52f, 52f));
        Text(badge.Object, "Count", "0", 34f, Center, new Vector2(0f, -2f), new Vector2(52f, 48f), outline: 3f);
        var key = Text(button.Object, "Key", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28f, Center,
            new Vector2(-44f, -44f), new Vector2(40f, 40f), outline: 4f);
        key.Color = new Color(1f, 0.93f, 0.6f, 1f);
        return new TheSkillManager.PowerUpUI
        {
            ePowerUp = skill,
            buCall = button,
            objEffect = SkillAuthoring.CastEffectOf(skill),
            strName = SkillAuthoring.NameOf(skill),
        };
    }
}
