using static TheEnumManager;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// The cannon tower's stone: lands on its own target only (no splash) with a crack in the ground. Like the
/// other arc projectiles it stays harmless until one second after it first woke in its pool.
/// </summary>
public sealed class BulletStone : BulletBezier
{
    public const float CrackDelay = 1f;

    public bool bAllowShowCrackHole;

    private readonly Action _allowShowCrackHole;

    public BulletStone() => _allowShowCrackHole = AllowShowCrackHole;

    public void AllowShowCrackHole() => bAllowShowCrackHole = true;

    protected override void OnEnable() => Invoke(CrackDelay, _allowShowCrackHole);

    protected override void OnDisable()
    {
        if (IsLanding && bAllowShowCrackHole)
        {
            HitEnemy();
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.stone_crack);
            var crack = TakeFromPool(ITEMS_POOLING.CrackHole);
            if (crack is not null)
            {
                crack.Transform.Position = Transform.Position;
                crack.SetActive(true);
            }
        }
        base.OnDisable();
    }
}
