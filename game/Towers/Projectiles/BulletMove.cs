using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// The magic bolt: flies straight at its target at <see cref="fSpeed"/> units a second, homing on it while
/// it is in the battle, and hurts it on arrival. A bolt whose target left flies on to the last aim point.
/// </summary>
public sealed class BulletMove : Component
{
    public Transform? m_tranform;
    public SceneObject? m_gameobject;
    public Tower? m_tower;
    public Enemy? m_enemy;
    /// <summary>World units per second.</summary>
    public float fSpeed = 7f;
    public bool bShot;
    public Vector2 vCurrentPos;
    public Vector2 vEnemyPos;

    private TowerData? _towerData;
    private TOWER_LEVEL _towerLevel;

    protected override void Awake()
    {
        m_tranform = Transform;
        m_gameobject = Object;
    }

    public void Shot(Vector2 _start, Enemy _enemy, Tower _tower)
    {
        Transform.Position = new Vector3(_start.X, _start.Y, 0f);
        m_tower = _tower;
        m_enemy = _enemy;
        _towerData = _tower.TOWER_DATA;
        _towerLevel = _tower.eTowerLevel;
        vCurrentPos = _start;
        vEnemyPos = _enemy.GetCurrentPos();
        bShot = true;
    }

    protected override void Update()
    {
        if (!bShot) return;
        if (m_enemy is not null && m_enemy.isInGameplay())
        {
            var b = m_enemy.m_tranBodyPoint?.Position ?? m_enemy.Transform.Position;
            vEnemyPos = new Vector2(b.X, b.Y);
        }
        vCurrentPos = MoveTowards(vCurrentPos, vEnemyPos, fSpeed * World.Clock.DeltaTime);
        Transform.Position = new Vector3(vCurrentPos.X, vCurrentPos.Y, 0f);
        if (Vector2.DistanceSquared(vCurrentPos, vEnemyPos) < 1e-10f) HitEnemy();
    }

    public void HitEnemy()
    {
        bShot = false;
        if (m_enemy is not null && _towerData is not null) m_enemy.HEALTH.ReduceHp(_towerData.GetDamage(_towerLevel));
        Object.SetActive(false);
    }

    /// <summary>A step of at most <paramref name="maxStep"/> toward the target, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len < 1e-9f) return to;
        return from + d / len * maxStep;
    }
}
