using System.Numerics;
using Varnholt.Game.Towers.Shooting;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// Fires rockets that blast every enemy within 0.65 of where they land: one per attack at levels 1 and 2,
/// and always a burst of three, 0.2 s apart, at levels 3 and 4.
/// </summary>
public sealed class TowerRocketLaucher : Tower, IBurstShooter
{
    public const float BurstGap = 0.2f;
    public const int BurstSize = 3;

    public SceneObject? _bullet;
    public Transform? m_tranBulletPos1;
    public List<SceneObject> LIST_TOWER_LEVEL = new();
    public readonly Wait _wait = Wait.ForSeconds(BurstGap);

    public override void Attack(Enemy _enemy)
    {
        if (!CanAttack(_enemy)) return;
        RunRoutine(Shot(_enemy));
    }

    private readonly RoutinePool<ShotBurst> _bursts = new();

    /// <summary>One rocket, or a burst of rockets 0.2 s apart, at the target while it stays in the battle.</summary>
    public IEnumerator<Wait> Shot(Enemy _enemy) =>
        _bursts.Take().Begin(this, _enemy, single: eTowerLevel <= TOWER_LEVEL.level_2, BurstSize, _wait);

    void IBurstShooter.Launch(Enemy target, bool single) =>
        Launch(target, single ? TheSound.SOUND_IN_GAME.attack_magic : TheSound.SOUND_IN_GAME.attack_rocket_laucher);

    private void Launch(Enemy target, TheSound.SOUND_IN_GAME sound)
    {
        _bullet = TakeFromPool(ITEMS_POOLING.Bullet_RocketLaucher);
        if (_bullet is null) return;
        PlaySound(sound);
        var from = (m_tranBulletPos1 ?? Transform).Position;
        _bullet.GetComponent<BulletArcher>()?.Shot(new Vector2(from.X, from.Y), target, this);
        _bullet.SetActive(true);
    }

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowLevelObject(LIST_TOWER_LEVEL, _level);
        GetComponent<LevelMount>()?.Apply(_level);
    }
}
