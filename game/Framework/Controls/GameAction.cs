namespace Varnholt.Game.Framework.Controls;

/// <summary>Every battle action a key or a pad button can be bound to.</summary>
public enum GameAction
{
    CallWave, Speed, Pause, KeyCard, SkillBoard, Upgrade, Sell,
    Skill1, Skill2, Skill3, Skill4, Skill5,
    Buy1, Buy2, Buy3, Buy4, Buy5, Buy6, Buy7,
    Hero, HeroAbility, HeroAbility2,
}
