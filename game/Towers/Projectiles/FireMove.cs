using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// The fire-from-the-sky shell: falls from high up and to the right onto its target point, bursts there
/// and strikes the enemies around that point through the skill manager.
/// </summary>
public sealed class FireMove : Component
{
    public static readonly Vector2 DropFrom = new(5f, 8f);

    public Vector2 vStartPos;
    public Vector2 vTargetPos;
    public Vector2 vCurrentPos;
    /// <summary>World units per second.</summary>
    public float fSpeed = 14f;
    public bool bPlay;
    public Transform? m_transform;

    protected override void Awake()
    {
        m_transform = Transform;
        var p = Transform.Position;
        vCurrentPos = new Vector2(p.X, p.Y);
    }

    public void Play(Vector2 _target)
    {
        vTargetPos = _target;
        vStartPos = _target + DropFrom;
        Transform.Position = new Vector3(vStartPos.X, vStartPos.Y, 0f);
        float angle = MathF.Atan((vStartPos.Y - vTargetPos.Y) / (vStartPos.X - vTargetPos.X)) * 57.29578f - 90f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        vCurrentPos = vStartPos;
        bPlay = true;
    }

    protected override void Update()
    {
        if (!bPlay) return;
        vCurrentPos = BulletMove.MoveTowards(vCurrentPos, vTargetPos, fSpeed * World.Clock.DeltaTime);
        if (Vector2.DistanceSquared(vCurrentPos, vTargetPos) < 1e-10f)
        {
            bPlay = false;
            var blast = TheObjPoolingManager.Instance?.GetObj(ITEMS_POOLING.Explosion_of_mine)?.GetItem();
            if (blast is not null)
            {
                blast.Transform.Position = new Vector3(vCurrentPos.X, vCurrentPos.Y, 0f);
                blast.Transform.LocalScale = Vector3.One;
                blast.SetActive(true);
            }
            TheSkillManager.Instance?.PostPowerUpEvent(POWER_UP.fire_of_lord, vCurrentPos);
            Object.SetActive(false);
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion);
        }
        Transform.Position = new Vector3(vCurrentPos.X, vCurrentPos.Y, 0f);
    }
}
