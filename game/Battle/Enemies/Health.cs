using System.Numerics;

namespace Varnholt.Game.Battle.Enemies;

/// <summary>An enemy's hit points and its hit-point bar. Every kind of damage comes through <see cref="ReduceHp"/>.</summary>
public sealed class Health
{
    public Enemy? m_Enemy;
    public Transform? TranHpBar;
    public int iOriginalHp;
    public int iCurrentHp;
    public SceneObject? objBloodMark;
    public Vector3 vHpBar = new(1f, 0.9f, 0f);

    public void Init(Enemy _ene)
    {
        m_Enemy = _ene;
        TranHpBar = _ene.tranHPBar;
        var level = TheLevel.Instance;
        int wave = level is null ? 1 : level.iCurrentWave + 1;
        int maxWave = level?.iMAX_WAVE_CONFIG ?? 1;
        int hp = _ene.DATA?.GetHp(wave, maxWave) ?? 1;
        iOriginalHp = iCurrentHp = hp;
        ShowHpBar(1f);
    }

    public void ReduceHp(int _hp)
    {
        var enemy = m_Enemy;
        // Off the field, already gone, or never set up: the hit does not land.
        if (enemy is null || !enemy.isInGameplay() || enemy.m_tranBodyPoint is null) return;
        var pools = TheObjPoolingManager.Instance;
        var splash = pools?.GetObj(TheEnumManager.ITEMS_POOLING.BloodOfEnemy)?.GetItem();
        if (splash is not null)
        {
            splash.Transform.Position = enemy.m_tranBodyPoint.Position;
            splash.SetActive(true);
        }
        iCurrentHp -= _hp;
        Varnholt.Game.Battle.BattleFeedback.Instance?.Damage(enemy.m_tranBodyPoint.Position, _hp);
        if (iCurrentHp < 0)
        {
            iCurrentHp = 0;
            ShowMarkOfBlood();
            enemy.SetStatus(Enemy.STATUS.Die);
        }
        ShowHpBar(iOriginalHp > 0 ? (float)iCurrentHp / iOriginalHp : 0f);
    }

    /// <summary>The death effects: an explosion for a boss; a comic word, and a blood stain for walkers, otherwise.</summary>
    public void ShowMarkOfBlood()
    {
        var enemy = m_Enemy;
        var pools = TheObjPoolingManager.Instance;
        if (enemy is null || pools is null) return;
        var p = enemy.Transform.Position;
        var at = new Vector3(p.X, p.Y, 0f);
        if (enemy.DATA?.bIsBoss == true)
        {
            Show(pools, TheEnumManager.ITEMS_POOLING.Explosion_of_mine, at);
            return;
        }
        Show(pools, TheEnumManager.ITEMS_POOLING.EffEnemyText, at);
        if (enemy.DATA?.bIsInfantry == true) Show(pools, TheEnumManager.ITEMS_POOLING.BloodMark, at);
    }

    private void Show(TheObjPoolingManager pools, TheEnumManager.ITEMS_POOLING kind, Vector3 at)
    {
        var item = pools.GetObj(kind)?.GetItem();
        if (item is null) return;
        item.Transform.Position = at;
        item.SetActive(true);
        objBloodMark = item;
    }

    public void ShowHpBar(float _factorHp)
    {
        vHpBar.X = _factorHp;
        if (TranHpBar is not null) TranHpBar.LocalScale = new Vector3(_factorHp, 0.9f, 0f);
    }
}
