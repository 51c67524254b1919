using System.Numerics;

namespace Varnholt.Game.Battle.Enemies;

/// <summary>
/// Walks an enemy along its road from way point to way point at its catalog speed, facing the way it
/// walks, and tells the enemy when it reached the end. It walks only while the battle is played and the
/// enemy is moving.
/// </summary>
public sealed class EnemyMove : Component
{
    /// <summary>Squared distance under which a way point counts as reached.</summary>
    public const float ReachedSquared = 9.9999994e-11f;

    private static readonly Vector3 FacingLeft = new(0f, 180f, 0f);

    public Transform? m_transform;
    public Transform? m_TranRender;
    public Enemy? m_enemy;
    public float fMoveSpeed;
    public TheRoad? m_theRoad;
    public int iIndexTheRoad;
    public Vector3 vCurrentPos;
    public Vector3 vTargetPos;

    private SpriteRenderer? _renderer;
    private Clock? _clock;

    /// <summary>True while the enemy's status is <c>Moving</c>; the enemy sets it with its status.</summary>
    internal bool Walking;

    protected override void Awake()
    {
        m_transform = Transform;
        _clock = World.Clock;
        if (m_TranRender is null && Object.ChildCount > 0) m_TranRender = Object.GetChild(0).Transform;
        _renderer = m_TranRender?.Owner.GetComponent<SpriteRenderer>();
        m_enemy ??= GetComponent<Enemy>();
    }

    /// <summary>Puts the enemy exactly on the road's first way point; with no road, the level's first one.</summary>
    public void SetRoad(TheRoad? _road)
    {
        if (_road is null)
        {
            var roads = TheLevel.Instance?.LIST_THE_ROAD;
            _road = roads is { Count: > 0 } ? roads[0] : null;
        }
        m_theRoad = _road;
        if (_road is null || _road.LIST_POS.Count == 0) return;
        var start = _road.LIST_POS[0];
        Transform.Position = new Vector3(start.X, start.Y, 0f);
    }

    public void Init()
    {
        iIndexTheRoad = 0;
        fMoveSpeed = m_enemy?.DATA?.GetSpeed() ?? 0f;
        if (m_theRoad is null || m_theRoad.iTotalPos == 0) return;
        var p = m_theRoad.GetPos(0);
        vTargetPos = new Vector3(p.X, p.Y, 0f);
        Transform.Position = vTargetPos;
    }

    private TheGameStatusManager.WorldStatus? _status;

    protected override void Update()
    {
        if ((_status ??= TheGameStatusManager.StatusOf(World)).Current == TheGameStatusManager.GAME_STATUS.Playing && Walking) Move();
    }

    public void Rotation() => FaceRight(!(vCurrentPos.X > vTargetPos.X));

    /// <summary>Turns the picture: facing right is the painted way round, facing left is mirrored.</summary>
    public void FaceRight(bool right)
    {
        if (m_TranRender is not null) m_TranRender.LocalEulerAngles = right ? Vector3.Zero : FacingLeft;
        if (_renderer is not null) _renderer.FlipX = !right;
    }

    public void Move()
    {
        if (m_theRoad is null || m_enemy is null) return;
        var transform = m_transform ??= Transform;
        var p = transform.Position;
        vCurrentPos = p;
        float step = fMoveSpeed * (_clock ??= World.Clock).DeltaTime;
        var current = new Vector2(p.X, p.Y);
        var target = new Vector2(vTargetPos.X, vTargetPos.Y);
        var delta = target - current;
        float distance = delta.Length();
        var next = distance == 0f || distance <= step ? target : current + delta / distance * step;
        vCurrentPos = new Vector3(next.X, next.Y, 0f);
        if (Vector3.DistanceSquared(vCurrentPos, vTargetPos) < ReachedSquared)
        {
            if (iIndexTheRoad < m_theRoad.iTotalPos - 1)
            {
                iIndexTheRoad += 1;
                var w = m_theRoad.GetPos(iIndexTheRoad);
                vTargetPos = new Vector3(w.X, w.Y, 0f);
                Rotation();
            }
            else
            {
                m_enemy.SetStatus(Enemy.STATUS.CompleteMission);
                return; // it has left the field; leave it hidden
            }
        }
        vCurrentPos.Z = vCurrentPos.Y;
        transform.Position = vCurrentPos;
    }
}
