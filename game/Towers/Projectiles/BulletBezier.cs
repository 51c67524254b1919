using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// A pooled projectile flying an arc to its target in 1 / <see cref="fSpeed"/> seconds whatever the
/// distance; the arc bends to follow a target that walks. It lands by deactivating itself (a poison
/// flask lies 0.3 s first), and the derived kinds deal their damage in that deactivation. The tower's
/// record and level are kept from the launch, so a tower sold mid-flight still hurts with its old stats.
/// </summary>
public class BulletBezier : Component
{
    public const float RestAngle = 90f;
    public const float FlaskLieTime = 0.3f;

    public Transform? m_tranform;
    public SceneObject? m_gameobject;
    public Tower? m_tower;
    public Enemy? m_enemy;
    public Vector2 vStartPos;
    /// <summary>Flight progress per second.</summary>
    public float fSpeed = 2f;
    public bool bShot;
    /// <summary>Height of the arc's control point above the midpoint.</summary>
    public float fHigh = 1f;
    public bool bIsBulletPosion;
    public Vector2 vCurrentPos;
    public Vector2 vEnemyPos;
    public float _time;

    private TowerData? _towerData;
    private TOWER_LEVEL _towerLevel;
    private readonly Action _destroy;

    public BulletBezier() => _destroy = Destroy;

    protected override void Awake()
    {
        m_tranform = Transform;
        m_gameobject = Object;
    }

    public void Shot(Vector2 _start, Enemy? _enemy, Tower _tower)
    {
        Transform.Position = new Vector3(_start.X, _start.Y, 0f);
        _time = 0f;
        m_tower = _tower;
        m_enemy = _enemy;
        _towerData = _tower.TOWER_DATA;
        _towerLevel = _tower.eTowerLevel;
        vStartPos = vCurrentPos = _start;
        if (_enemy is not null) vEnemyPos = BodyPoint(_enemy);
        bShot = true;
    }

    protected override void Update()
    {
        if (!bShot) return;
        _time += World.Clock.DeltaTime * fSpeed;
        if (m_enemy is not null && m_enemy.isInGameplay()) vEnemyPos = BodyPoint(m_enemy);
        if (_time <= 1f)
        {
            var p = Bezier.GetBezier(vStartPos, vEnemyPos, _time, fHigh);
            Rotation(vCurrentPos, p);
            vCurrentPos = p;
            Transform.Position = new Vector3(p.X, p.Y, 0f);
            return;
        }
        bShot = false;
        if (bIsBulletPosion)
        {
            if (!IsInvoking(_destroy)) Invoke(FlaskLieTime, _destroy);
        }
        else Object.SetActive(false);
    }

    /// <summary>Deals the launching tower's damage to the target; a target that left the battle ignores it.</summary>
    public virtual void HitEnemy()
    {
        if (m_enemy is null || _towerData is null) return;
        m_enemy.HEALTH.ReduceHp(_towerData.GetDamage(_towerLevel));
    }

    public virtual void Rotation(Vector2 _from, Vector2 _to) { }

    public void Destroy() => Object.SetActive(false);

    /// <summary>True when this deactivation is the projectile's own landing, not the pool, the scene or a parent going away.</summary>
    protected bool IsLanding => !Object.ActiveSelf && !Object.IsDestroyed;

    protected override void OnDisable() => Transform.LocalEulerAngles = new Vector3(0f, 0f, RestAngle);

    /// <summary>The damage the launching tower deals now, for splash hits.</summary>
    protected int TowerDamage => _towerData?.GetDamage(_towerLevel) ?? 0;

    protected static Vector2 BodyPoint(Enemy e)
    {
        var b = e.m_tranBodyPoint?.Position ?? e.Transform.Position;
        return new Vector2(b.X, b.Y);
    }

    protected static SceneObject? TakeFromPool(ITEMS_POOLING kind) => TheObjPoolingManager.Instance?.GetObj(kind)?.GetItem();
}
