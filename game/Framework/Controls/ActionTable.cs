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
        new(GameAction.CallWave, "Call the next wave", ActionScope.Always, Key.Space, PadButton.X),
        new(GameAction.Speed, "Switch the speed", ActionScope.Always, Key.F, PadButton.Y),
        new(GameAction.Pause, "Pause menu", ActionScope.Always, Key.P, PadButton.Start),
        new(GameAction.KeyCard, "Show every key", ActionScope.Always, Key.F1, PadButton.Select),
        new(GameAction.SkillBoard, "Open the skill board", ActionScope.Always, null, PadButton.LeftShoulder),
        new(GameAction.Upgrade, "Upgrade the tower", ActionScope.TowerBoard, Key.U, PadButton.RightTrigger),
        new(GameAction.Sell, "Sell the tower", ActionScope.TowerBoard, Key.S, PadButton.LeftTrigger),
        new(GameAction.Skill1, "Skill 1", ActionScope.NoBoard, Key.D1, null),
        new(GameAction.Skill2, "Skill 2", ActionScope.NoBoard, Key.D2, null),
        new(GameAction.Skill3, "Skill 3", ActionScope.NoBoard, Key.D3, null),
        new(GameAction.Skill4, "Skill 4", ActionScope.NoBoard, Key.D4, null),
        new(GameAction.Skill5, "Skill 5", ActionScope.NoBoard, Key.D5, null),
        new(GameAction.Buy1, "Buy tower 1", ActionScope.Ring, Key.D1, null),
        new(GameAction.Buy2, "Buy tower 2", ActionScope.Ring, Key.D2, null),
        new(GameAction.Buy3, "Buy tower 3", ActionScope.Ring, Key.D3, null),
        new(GameAction.Buy4, "Buy tower 4", ActionScope.Ring, Key.D4, null),
        new(GameAction.Buy5, "Buy tower 5", ActionScope.Ring, Key.D5, null),
        new(GameAction.Buy6, "Buy tower 6", ActionScope.Ring, Key.D6, null),
        new(GameAction.Buy7, "Buy tower 7", ActionScope.Ring, Key.D7, null),
        new(GameAction.Hero, "Choose the hero", ActionScope.Always, Key.H, null),
        new(GameAction.HeroAbility, "Aim the hero's ability", ActionScope.Always, Key.Q, null),
        new(GameAction.HeroAbility2, "The hero's second ability", ActionScope.Always, Key.W, null),
    ];

    public static ActionRow Row(GameAction action) => Rows[(int)action];

    /// <summary>Whether two scopes can both be answering at one moment.</summary>
    public static bool Overlap(ActionScope a, ActionScope b) => a == b || a == ActionScope.Always || b == ActionScope.Always;

    public static GameAction Skill(int index) => GameAction.Skill1 + index;
    public static GameAction Buy(int index) => GameAction.Buy1 + index;
    public const int BuyCount = 7;
}
