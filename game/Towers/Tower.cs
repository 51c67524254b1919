using Varnholt.Game.Kinds;
using Varnholt.Game.Towers;
using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers;

/// <summary>
/// A built tower, and the base of the seven shooting towers and the guardian soldier. Every half second
/// it looks for the nearest enemy in range; every reload interval it attacks whatever that search left.
/// The two timers are independent, so an attack tick whose target has gone is simply lost. What an
/// attack is belongs to the derived classes (<see cref="Attack(Enemy)"/>).
/// </summary>
public class Tower : Component
{
    public const float SearchPeriod = 0.5f;
    public const float FirstAttackDelay = 0.5f;

    public TOWER eTower;
    public TOWER_LEVEL eTowerLevel = TOWER_LEVEL.level_1;
    public TowerData? TOWER_DATA;
    public Transform? m_tranform;
    public Vector3 vCurrentPos;
    public Enemy? CURRENT_ENEMY;
    public Enemy? NearestEnemy;
    public float fDistanceOfNearestEnemy;
    public int iCurrentDamage;
    public float fCurrentFireRate;
    public float fCurrentRange;
    /// <summary>The range circle the tower shows when built or upgraded; the soldier has none.</summary>
    public SceneObject? m_objCricleRange;
    /// <summary>Ranks bought of the kind's two top-level abilities (0 to 3 each).</summary>
    public readonly int[] ABILITY_RANKS = new int[Abilities.AbilityCatalog.Slots];
    /// <summary>Set once a rank is bought: a tower without any skips the abilities' work on every attack.</summary>
    public bool HasAbilities;
    private List<Enemy>? _abilityHits;

    private readonly Action _attack;
    private readonly Action _findCurrentEnemy;

    public Tower()
    {
        _attack = Attack;
        _findCurrentEnemy = () => FindCurrentEnemy();
    }

    protected override void Awake()
    {
        m_tranform = Transform;
        var p = Transform.Position;
        vCurrentPos = new Vector3(p.X, p.Y, p.Y);
        Transform.Position = vCurrentPos;
    }

    protected override void Start()
    {
        if (TOWER_DATA is null)
        {
            // A kind without a catalog record cannot know its stats: it stands there and does nothing.
            Log.Error($"{Object.Name}: no catalog record for {eTower}; the tower stays idle.");
            return;
        }
        Init();
        ShowCircle();
        SetTowerRender(eTowerLevel);
    }

    /// <summary>Takes the level's stats from the catalog and starts both timers over.</summary>
    public virtual void Init()
    {
        if (TOWER_DATA is null) return;
        iCurrentDamage = TOWER_DATA.GetDamage(eTowerLevel);
        fCurrentFireRate = TOWER_DATA.GetFireRate(eTowerLevel);
        fCurrentRange = TOWER_DATA.GetRange(eTowerLevel);
        Abilities.AbilityRules.ApplyStats(this);
        CancelInvoke(_attack);
        InvokeRepeating(FirstAttackDelay, fCurrentFireRate, _attack);
        CancelInvoke(_findCurrentEnemy);
        InvokeRepeating(0f, SearchPeriod, _findCurrentEnemy);
    }

    /// <summary>Shows the attack radius: scales the range circle to the current range and starts its fade over.</summary>
    public void ShowCircle() => TowerLook.ShowRange(m_objCricleRange, fCurrentRange);

    /// <summary>The attack timer's entry: attacks the last search's target while its object exists.</summary>
    public void Attack()
    {
        var enemy = CURRENT_ENEMY;
        if (enemy is null || enemy.Object.IsDestroyed) return;
        Attack(enemy);
        if (HasAbilities && CanAttack(enemy)) Abilities.AbilityRules.OnAttack(this, enemy, _abilityHits ??= new List<Enemy>());
    }

    /// <summary>The kind's attack on the target.</summary>
    public virtual void Attack(Enemy _enemy) { }

    /// <summary>The nearest enemy of any kind strictly inside the range, or none.</summary>
    public virtual void FindCurrentEnemy()
    {
        CURRENT_ENEMY = TheEnemyPooling.Instance?.FindNearestEnemy(new Vector2(vCurrentPos.X, vCurrentPos.Y), fCurrentRange, ENEMY_KIND.All);
    }

    /// <summary>Shows the look of the level.</summary>
    public virtual void SetTowerRender(TOWER_LEVEL _level) { }

    public bool CheckEnemyInsideRange(Enemy _enemy) => Vector2.Distance(_enemy.GetCurrentPos(), GetCurrentPos()) < fCurrentRange;

    public Vector2 GetCurrentPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>True while the battle plays and the target is still in it: every attack's first check.</summary>
    protected static bool CanAttack(Enemy _enemy) =>
        TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Playing && _enemy.isInGameplay();

    /// <summary>Pays for one level and takes it; refused, with a note, when the purse is short.</summary>
    public void UpgradeTower()
    {
        var level = TheLevel.Instance;
        // The menu never offers a step past the top level; refusing here keeps the level tables in range.
        if (TOWER_DATA is null || level is null || eTowerLevel >= TOWER_LEVEL.level_4) return;
        int price = TOWER_DATA.GetPriceToUpgrade(eTowerLevel);
        if (level.iOriginalCoin < price)
        {
            Log.Info("NOT ENOUGHT COIN");
            TheButtonTower.Instance?.ShowNotEnoughCoinHint();
            return;
        }
        level.iOriginalCoin -= price;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        eTowerLevel += 1;
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.tower_upgrade);
        Init();
        ShowCircle();
        SetTowerRender(eTowerLevel);
    }

    /// <summary>Pays back 45 % of the current level's build price and removes the tower.</summary>
    public void SellTower()
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        if (TOWER_DATA is not null && TheLevel.Instance is { } level) level.iOriginalCoin = Saturating.Add(level.iOriginalCoin, TOWER_DATA.GetPriceToSell(eTowerLevel));
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Object.Destroy();
    }

    /// <summary>A free object of the pooled kind, or none when the pool is busy or missing.</summary>
    protected static SceneObject? TakeFromPool(ITEMS_POOLING kind) => TheObjPoolingManager.Instance?.GetObj(kind)?.GetItem();

    protected static void PlaySound(TheSound.SOUND_IN_GAME id) => TheSound.Instance?.PlaySoundInGame(id);

    /// <summary>The kind's attack sound, as its row of the tower table names it.</summary>
    protected void PlayAttackSound()
    {
        if (TowerKinds.Of(eTower)?.AttackSound is { } id) PlaySound(id);
    }
}
