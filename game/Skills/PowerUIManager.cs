namespace Varnholt.Game.Skills;

/// <summary>The skill buttons, entry i being the skill of value i.</summary>
public sealed class PowerUIManager : TheGeneric<TheSkillManager.PowerUpUI>;
