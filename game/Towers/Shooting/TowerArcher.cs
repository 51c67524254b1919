using System.Numerics;
using Varnholt.Game.Towers.Shooting;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// Shoots arrows on an arc: one per attack at levels 1 and 2, a burst of <see cref="TowerData.GetNumberOfBullet"/>
/// arrows 0.2 s apart at levels 3 and 4 (an arrow is skipped, not the burst, when the target has gone).
/// </summary>
public sealed class TowerArcher : Tower, IBurstShooter
{
    public const float BurstGap = 0.2f;

    public SceneObject? _bullet;
    public Transform? m_StartBullet1;
    public SpriteRenderer? m_ArcherRender;
    public string? m_sprArcher_normal;
    public string? m_sprArcher_attack;
    public List<string> LIST_TOWER_SPRITE = new();
    public SpriteRenderer? sprTowerRender;
    public SceneObject? objEffMagicCircle;
    public readonly Wait _wait = Wait.ForSeconds(BurstGap);

    public override void Init()
    {
        base.Init();
        objEffMagicCircle?.SetActive(false);
    }

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        RunRoutine(Shot(_enemy));
    }

    private readonly RoutinePool<ShotBurst> _bursts = new();

    /// <summary>One arrow, or a burst of arrows 0.2 s apart, at the target while it stays in the battle.</summary>
    public IEnumerator<Wait> Shot(Enemy _enemy) =>
        _bursts.Take().Begin(this, _enemy, single: eTowerLevel <= TOWER_LEVEL.level_2, TOWER_DATA?.GetNumberOfBullet(eTowerLevel) ?? 1, _wait);

    void IBurstShooter.Launch(Enemy target, bool single)
    {
        _bullet = TakeFromPool(ITEMS_POOLING.Bullet_TowerArcher);
        if (_bullet is null) return;
        PlayAttackSound();
        var from = (m_StartBullet1 ?? Transform).Position;
        _bullet.GetComponent<BulletArcher>()?.Shot(new Vector2(from.X, from.Y), target, this);
        _bullet.Transform.Position = new Vector3(from.X, from.Y, 0f);
        _bullet.Transform.LocalEulerAngles = new Vector3(0f, 0f, BulletBezier.RestAngle);
        _bullet.SetActive(true);
    }

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowSprite(sprTowerRender, LIST_TOWER_SPRITE, _level);
        if (_level == TOWER_LEVEL.level_4) objEffMagicCircle?.SetActive(true);
        GetComponent<LevelMount>()?.Apply(_level);
    }
}
