using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Shooting;

/// <summary>
/// The gunner hits at once, with a muzzle flame toward the target. Of the five flames (named by their
/// angle) exactly one is lit per shot; each flame puts itself out after a moment.
/// </summary>
public sealed class TowerGunner : Tower
{
    public SceneObject? _bullet;
    public List<string> LIST_TOWER_SPRITE = new();
    public SpriteRenderer? sprTowerRender;
    public SceneObject? objEffMagicCircle;
    public SceneObject? objFire_0;
    public SceneObject? objFire_45;
    public SceneObject? objFire_90;
    public SceneObject? objFire_135;
    public SceneObject? objFire_180;
    public float fAngle;

    public override void Init()
    {
        base.Init();
        objEffMagicCircle?.SetActive(false);
    }

    public override void Attack(Enemy _enemy)
    {
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || _enemy.eStatus == Enemy.STATUS.Die) return;
        PlayAttackSound();
        if (TOWER_DATA is not null) _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
        ShowFire(_enemy.GetCurrentPos());
    }

    /// <summary>Lights the flame that points at <paramref name="_pos"/>.</summary>
    public void ShowFire(Vector2 _pos) => FlameToward(_pos)?.SetActive(true);

    /// <summary>Which flame points at the point: above the tower 0 (right) or 180 (left); below it 45 or 135
    /// when the point lies more to the side than down, else 90 (straight down).</summary>
    public SceneObject? FlameToward(Vector2 p)
    {
        var t = vCurrentPos;
        if (p.X > t.X && p.Y > t.Y) return objFire_0;
        if (p.X <= t.X && p.Y > t.Y) return objFire_180;
        if (p.X > t.X) return p.X - t.X > t.Y - p.Y ? objFire_45 : objFire_90;
        return t.X - p.X > t.Y - p.Y ? objFire_135 : objFire_90;
    }

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowSprite(sprTowerRender, LIST_TOWER_SPRITE, _level);
        if (_level == TOWER_LEVEL.level_4) objEffMagicCircle?.SetActive(true);
        GetComponent<LevelMount>()?.Apply(_level);
    }
}
