using ENEMY = TheEnumManager.ENEMY;

namespace Varnholt.Game.Authoring;

/// <summary>One entry of the enemy template list: the kind, its name and the template it is made from.</summary>
public sealed record EnemyPrefabEntry(string strNameEnemy, ENEMY eEnemy, string TemplatePath, bool TemplateExists);
