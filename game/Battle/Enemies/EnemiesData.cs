namespace Varnholt.Game.Battle.Enemies;

/// <summary>
/// One enemy kind's catalog record: names for the encyclopedia, fighting and walking stats, rewards and
/// flags. It also works out the hit points of an enemy born in a given wave under the chosen mode.
/// </summary>
public sealed class EnemiesData
{
    public TheEnumManager.ENEMY eEnemy;
    public string strName = "";
    public string strContent = "";
    public string NameKey => CatalogWords.Key("enemies", eEnemy, nameof(strName));
    public string ContentKey => CatalogWords.Key("enemies", eEnemy, nameof(strContent));
    public Term NameTerm => new(NameKey) { Authored = strName };
    public Term ContentTerm => new(ContentKey) { Authored = strContent };
    public int iHeart;
    public int iConfig_Damage;
    public float fConfig_RangeToAttack;
    public float fConfig_AttackSpeed;
    public float fConfig_MoveSpeed;
    public int iConfig_BaseHp;
    public int iConfigCoin;
    public bool bIsInfantry;
    public bool bIsAirForece;
    public bool bIsBoss;

    public int _currentHP;
    public float _currentSpeed;

    /// <summary>
    /// Hit points of an enemy born in wave <paramref name="iCurrentWave"/> (counted from 1) of a level with
    /// <paramref name="iMaxWave"/> waves, under the profile's mode and level.
    /// </summary>
    public int GetHp(int iCurrentWave, int iMaxWave) =>
        GetHp(iCurrentWave, iMaxWave, TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT, MainCode_Gameplay.CurrentLevelIndex);

    /// <summary>The same rule with the mode and the 0-based level index given.</summary>
    public int GetHp(int iCurrentWave, int iMaxWave, TheEnumManager.DIFFICUFT mode, int levelIndex)
    {
        int b = iConfig_BaseHp;
        _currentHP = b;
        int perWave = PerWave(iCurrentWave, iMaxWave, mode);
        int hp = perWave < 0 ? b : b + perWave * iCurrentWave;
        // The first three levels go easier on a new player.
        if (levelIndex <= 2) hp = (int)(hp * 0.8f);
        _currentHP = hp;
        return hp;
    }

    /// <summary>Extra hit points per wave number; -1 for a mode that does not scale.</summary>
    private static int PerWave(int w, int maxWave, TheEnumManager.DIFFICUFT mode)
    {
        if (w <= 10)
        {
            return mode switch
            {
                TheEnumManager.DIFFICUFT.Normal => 5,
                TheEnumManager.DIFFICUFT.Hard => 6,
                TheEnumManager.DIFFICUFT.Nightmate => 7,
                _ => -1,
            };
        }
        // A single-precision quotient on purpose: 14 / 20 lands just below 0.7 and so in the middle band.
        float r = (float)w / maxWave;
        int band = r < 0.5f ? 0 : r <= 0.7f ? 1 : 2;
        return mode switch
        {
            TheEnumManager.DIFFICUFT.Normal => 5,
            TheEnumManager.DIFFICUFT.Hard => band switch { 0 => 5, 1 => 6, _ => 7 },
            TheEnumManager.DIFFICUFT.Nightmate => band switch { 0 => 6, 1 => 8, _ => 10 },
            _ => -1,
        };
    }

    public float GetSpeed()
    {
        _currentSpeed = EnemyUpgrades.Speed(this);
        return _currentSpeed;
    }
}
