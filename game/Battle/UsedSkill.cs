using System.Numerics;

namespace Varnholt.Game.Battle;

/// <summary>A skill acting at a point, as the skill manager announces it to every enemy on the field.</summary>
public delegate void UsedSkill(TheEnumManager.POWER_UP _powerUp, Vector2 _pos);
