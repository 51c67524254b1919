using System.Numerics;
using Varnholt.Game.Towers.Shooting;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// The witch on her tower throws a homing bolt each attack; she strikes an attack pose for 0.3 s and then
/// turns toward the side the target was on.
/// </summary>
public sealed class TowerMagic : Tower
{
    public const float PoseTime = 0.3f;

    public SpriteRenderer? m_WitchSpriterRenderer;
    public string? m_spriteWitch_normal;
    public string? m_spriteWitch_attack;
    public SceneObject? objEffMagicCircle;
    public Transform? m_tranStartBullet;
    public SceneObject? _bullet;
    public List<string> LIST_TOWER_SPRITE = new();
    public SpriteRenderer? sprTowerRender;
    public readonly Wait _wait = Wait.ForSeconds(PoseTime);

    public override void Init()
    {
        base.Init();
        objEffMagicCircle?.SetActive(false);
    }

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        RunRoutine(AnimationWitch(_enemy.GetCurrentPos().X > vCurrentPos.X ? 180f : 0f));
        _bullet = TakeFromPool(ITEMS_POOLING.Bullet_TowerMagic);
        if (_bullet is null) return;
        PlayAttackSound();
        var from = (m_tranStartBullet ?? Transform).Position;
        _bullet.GetComponent<BulletMove>()?.Shot(new Vector2(from.X, from.Y), _enemy, this);
        _bullet.SetActive(true);
    }

    /// <summary>The attack pose, then the witch faces the target's side: 180 about the vertical axis faces right.</summary>
    public IEnumerator<Wait> AnimationWitch(float _angle) => _poses.Take().Begin(this, _angle, _wait);

    private readonly RoutinePool<Pose> _poses = new();

    /// <summary><see cref="AnimationWitch"/> as a reusable body.</summary>
    private sealed class Pose : TwoStepRoutine<TowerMagic, float>
    {
        protected override bool Ready(TowerMagic tower) => tower.m_WitchSpriterRenderer is not null;

        protected override void First(TowerMagic tower, float angle) => tower.m_WitchSpriterRenderer!.Sprite = tower.m_spriteWitch_attack;

        protected override void Second(TowerMagic tower, float angle)
        {
            var witch = tower.m_WitchSpriterRenderer!;
            witch.Sprite = tower.m_spriteWitch_normal;
            witch.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
            witch.FlipX = angle >= 90f;
        }
    }

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowSprite(sprTowerRender, LIST_TOWER_SPRITE, _level);
        if (_level == TOWER_LEVEL.level_4) objEffMagicCircle?.SetActive(true);
        GetComponent<LevelMount>()?.Apply(_level);
    }
}
