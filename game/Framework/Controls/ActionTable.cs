namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// The one table of bindable actions. The default keys are the game's own (Space, F, P, F1, U, S and the
/// digits); the pad's defaults put the wave call, the speed and the skill board under the face buttons
/// and shoulders, and pause on Start.
/// </summary>
public static class ActionTable
{
    public static readonly ActionRow[] Rows =
    [
        new(GameAction.CallWave, "actions.call_the_next_wave", ActionScope.Always, Key.Space, PadButton.X),
        new(GameAction.Speed, "actions.switch_the_speed", ActionScope.Always, Key.F, PadButton.Y),
        new(GameAction.Pause, "actions.pause_menu", ActionScope.Always, Key.P, PadButton.Start),
        new(GameAction.KeyCard, "actions.show_every_key", ActionScope.Always, Key.F1, PadButton.Select),
        new(GameAction.SkillBoard, "actions.open_the_skill_board", ActionScope.Always, null, PadButton.LeftShoulder),
        new(GameAction.Upgrade, "actions.upgrade_the_tower", ActionScope.TowerBoard, Key.U, PadButton.RightTrigger),
        new(GameAction.Sell, "actions.sell_the_tower", ActionScope.TowerBoard, Key.S, PadButton.LeftTrigger),
        new(GameAction.Skill1, "actions.skill_1", ActionScope.NoBoard, Key.D1, null),
        new(GameAction.Skill2, "actions.skill_2", ActionScope.NoBoard, Key.D2, null),
        new(GameAction.Skill3, "actions.skill_3", ActionScope.NoBoard, Key.D3, null),
        new(GameAction.Skill4, "actions.skill_4", ActionScope.NoBoard, Key.D4, null),
        new(GameAction.Skill5, "actions.skill_5", ActionScope.NoBoard, Key.D5, null),
        new(GameAction.Buy1, "actions.buy_tower_1", ActionScope.Ring, Key.D1, null),
        new(GameAction.Buy2, "actions.buy_tower_2", ActionScope.Ring, Key.D2, null),
        new(GameAction.Buy3, "actions.buy_tower_3", ActionScope.Ring, Key.D3, null),
        new(GameAction.Buy4, "actions.buy_tower_4", ActionScope.Ring, Key.D4, null),
        new(GameAction.Buy5, "actions.buy_tower_5", ActionScope.Ring, Key.D5, null),
        new(GameAction.Buy6, "actions.buy_tower_6", ActionScope.Ring, Key.D6, null),
        new(GameAction.Buy7, "actions.buy_tower_7", ActionScope.Ring, Key.D7, null),
        new(GameAction.Hero, "actions.choose_the_hero", ActionScope.Always, Key.H, null),
        new(GameAction.HeroAbility, "actions.aim_the_hero_s_ability", ActionScope.Always, Key.Q, null),
        new(GameAction.HeroAbility2, "actions.the_hero_s_second_ability", ActionScope.Always, Key.W, null),
    ];

    public static ActionRow Row(GameAction action) => Rows[(int)action];

    /// <summary>Whether two scopes can both be answering at one moment.</summary>
    public static bool Overlap(ActionScope a, ActionScope b) => a == b || a == ActionScope.Always || b == ActionScope.Always;

    public static GameAction Skill(int index) => GameAction.Skill1 + index;
    public static GameAction Buy(int index) => GameAction.Buy1 + index;
    public const int BuyCount = 7;
}
