using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// An arrow, a rocket or a poison flask on its arc, turned along its flight. Its landing does the kind's
/// work: an arrow hurts its target (and sticks in the ground when the target is gone), a rocket blasts
/// everyone within 0.65 (only while its tower stands), a flask bursts on its target. Effects and the
/// rocket's and flask's damage wait for <see cref="bAllowShowDetail"/>, set one second after the object
/// first wakes, so the pool's own deactivation at start-up shows and deals nothing.
/// </summary>
public sealed class BulletArcher : BulletBezier
{
    public const float DetailDelay = 1f;

    public bool bAllowShowDetail;
    public float xDis;
    public float yDis;
    public float alphal;
    public float _qua;
    public bool bIsArcher;
    public bool bIsRocket;
    public SceneObject? objExplosion;
    public SceneObject? _detailOfBow;

    private readonly Action _allowShowDetail;

    public BulletArcher() => _allowShowDetail = AllowShowDetail;

    public void AllowShowDetail() => bAllowShowDetail = true;

    protected override void OnEnable() => Invoke(DetailDelay, _allowShowDetail);

    public override void Rotation(Vector2 _from, Vector2 _to)
    {
        xDis = (_to.X - _from.X) + 0.001f;
        yDis = _to.Y - _from.Y;
        alphal = MathF.Atan(yDis / xDis) * 57.29578f;
        if (xDis <= 0f) alphal += 180f;
        _qua = alphal;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, alphal);
    }

    protected override void OnDisable()
    {
        if (IsLanding) Land();
        base.OnDisable();
    }

    private void Land()
    {
        var at = Transform.Position;
        if (bIsArcher)
        {
            HitEnemy();
            if ((m_enemy is null || !m_enemy.Object.ActiveSelf) && bAllowShowDetail) StickInGround(at);
        }
        else if (bIsRocket)
        {
            if (!bAllowShowDetail) return;
            if (m_tower is not null && !m_tower.Object.IsDestroyed) TheEventManager.PostEvent_RocketHit(new Vector2(at.X, at.Y), TowerDamage);
            objExplosion = TakeFromPool(ITEMS_POOLING.Explosion_of_Rocket);
            if (objExplosion is null) return;
            objExplosion.Transform.Position = at;
            objExplosion.SetActive(true);
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion);
        }
        else if (bIsBulletPosion)
        {
            if (!bAllowShowDetail) return;
            HitEnemy();
            objExplosion = TakeFromPool(ITEMS_POOLING.Explosion_Poision);
            if (objExplosion is not null)
            {
                objExplosion.Transform.Position = at;
                objExplosion.SetActive(true);
            }
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion_poison);
        }
    }

    private void StickInGround(Vector3 at)
    {
        _detailOfBow = TakeFromPool(ITEMS_POOLING.BowDetail);
        if (_detailOfBow is null) return;
        _detailOfBow.Transform.Position = at;
        _detailOfBow.Transform.LocalEulerAngles = Transform.LocalEulerAngles;
        _detailOfBow.SetActive(true);
    }
}
