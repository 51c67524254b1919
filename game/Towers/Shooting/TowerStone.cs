using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>The cannon tower lobs a stone on a high arc that hurts only its own target, on landing.</summary>
public sealed class TowerStone : Tower
{
    public SceneObject? _bullet;
    public Transform? m_StartBullet;
    public List<SceneObject> LIST_TOWER_LEVEL = new();

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        _bullet = TakeFromPool(ITEMS_POOLING.Bullet_TowerStone);
        if (_bullet is null) return;
        PlayAttackSound();
        var from = (m_StartBullet ?? Transform).Position;
        _bullet.GetComponent<BulletBezier>()?.Shot(new Vector2(from.X, from.Y), _enemy, this);
        _bullet.SetActive(true);
    }

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowLevelObject(LIST_TOWER_LEVEL, _level);
        GetComponent<LevelMount>()?.Apply(_level);
    }
}
