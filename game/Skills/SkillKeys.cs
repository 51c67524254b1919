using Varnholt.Game.Framework.Controls;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>
/// The desktop's skill keys: 1 to 5 press the five skill buttons (unless the tower ring is open, whose
/// buttons the digits press then), pressing the armed skill's key again or a right-click puts it away.
/// </summary>
public sealed class SkillKeys : Component
{
    protected override void Update()
    {
        var manager = TheSkillManager.Instance;
        var hud = UIGameplay.Instance;
        if (manager is null || hud is null || ThePopupManager.Instance?.IsShowing == true) return;
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing) return;
        var input = World.Input;
        if (input.SecondaryDown && manager.IsArmed)
        {
            PutAway(hud);
            return;
        }
        if (TheButtonTower.Instance?.IsShowing() == true) return;
        var skills = Kinds.SkillKinds.Ids;
        for (int i = 0; i < skills.Count; i++)
            if (Bindings.Pressed(World, ActionTable.Skill(i))) Press(manager, hud, skills[i]);
    }

    private static void Press(TheSkillManager manager, UIGameplay hud, POWER_UP skill)
    {
        var button = manager.Button(skill);
        if (button is null) return;
        if (manager.IsArmed)
        {
            bool same = manager.eCURRENT_SKILL == skill;
            if (same)
            {
                PutAway(hud);
                return;
            }
            manager.Disarm();
        }
        // As if the player had opened the board and pressed the button: arming closes the board, a cast opens it again.
        if (button.isReady) hud.PlaceBoard(shown: true);
        button.SetPowerUp();
    }

    /// <summary>The same as pressing the board button while a skill is armed.</summary>
    private static void PutAway(UIGameplay hud)
    {
        if (hud.buShowBoardSkill is { } board) hud.SetButton(board);
    }
}
