using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Soldiers;

/// <summary>
/// A skill object that acts on enemies by touch: the pond of poison poisons every enemy that walks into
/// it (each entry its own dose) and dries up after ten seconds; the mine goes off under the first enemy
/// that touches it, hurting every enemy near it, and is gone.
/// </summary>
public sealed class Supporter : Component, ITriggerHandler
{
    public enum SUPPORTER
    {
        PondOfWater = 0,
        MineOnTheRoad = 1,
    }

    public const float PondTimelife = 10f;

    public SUPPORTER eSupporter;
    public float fTimelife = 30f;

    private readonly Action _destroyThis;
    private bool _spent;

    public Supporter() => _destroyThis = DestroyThis;

    protected override void OnEnable()
    {
        if (eSupporter != SUPPORTER.PondOfWater) return;
        fTimelife = PondTimelife;
        Invoke(fTimelife, _destroyThis);
    }

    public void OnTriggerEnter(Collider other)
    {
        var enemy = other.Object.GetComponent<Enemy>();
        if (enemy is null) return;
        if (eSupporter == SUPPORTER.PondOfWater)
        {
            enemy.HitPondOfPoison();
            return;
        }
        if (_spent) return;
        _spent = true;
        var p = Transform.Position;
        var at = new Vector2(p.X, p.Y);
        TheSkillManager.Instance?.PostPowerUpEvent(POWER_UP.mine_on_road, at);
        var blast = TheObjPoolingManager.Instance?.GetObj(ITEMS_POOLING.Explosion_of_mine)?.GetItem();
        if (blast is not null)
        {
            blast.Transform.Position = new Vector3(at.X, at.Y, 0f);
            blast.Transform.LocalScale = Vector3.One;
            blast.SetActive(true);
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion_mine_on_road);
        DestroyThis();
    }

    public void DestroyThis() => Object.Destroy();
}
