// The game's shared vocabulary. Member names are data (save files, shop ids, template names, log lines),
// so they stay exactly as they are, spelling included, and values run from 0 without gaps.

/// <summary>Holder of the shared enumerations and the skill id conversion.</summary>
public static class TheEnumManager
{
    /// <summary>
    /// Zero is android, so an InfoGame whose ePlatform is never set matches a lookup for android,
    /// and MyGeneric_Platform returns the first match in list order.
    /// </summary>
    public enum PLATFORM
    {
        android = 0,
        ios = 1,
        webgl = 2,
        standalone = 3,
    }

    public enum KIND_OF_MAPS
    {
        GlassMap = 0,
        RedLand = 1,
        SnowLand = 2,
    }

    public enum DIFFICUFT
    {
        Normal = 0,
        Hard = 1,
        Nightmate = 2,
    }

    /// <summary>
    /// Each value is one below the number in its name: Level_1 is 0 and Level_10 is 9, so a cast
    /// from a level number must subtract 1 first.
    /// </summary>
    public enum LEVEL_DIFFICIFT
    {
        Level_1 = 0,
        Level_2 = 1,
        Level_3 = 2,
        Level_4 = 3,
        Level_5 = 4,
        Level_6 = 5,
        Level_7 = 6,
        Level_8 = 7,
        Level_9 = 8,
        Level_10 = 9,
    }

    public enum ITEMS
    {
        Background = 0,
        PointBuilding = 1,
        Tower = 2,
        Hero = 3,
        StartingWaveMark = 4,
    }

    public enum ITEMS_POOLING
    {
        Bullet_TowerStone = 0,
        Bullet_TowerArcher = 1,
        Bullet_TowerMagic = 2,
        BowDetail = 3,
        CrackHole = 4,
        BloodOfEnemy = 5,
        Explosion_of_mine = 6,
        FreezeEff = 7,
        Smock = 8,
        FireFromSky = 9,
        CircleLight_Freeze = 10,
        BloodMark = 11,
        CircleLight_Hero = 12,
        Bullet_RocketLaucher = 13,
        Explosion_of_Rocket = 14,
        Bullet_Posion = 15,
        Explosion_Poision = 16,
        EffEnemyText = 17,
    }

    /// <summary>
    /// MySceneManager uses ToString() on a member as the scene's name, both to load it and to
    /// compare it with the current scene. A member without a scene of exactly that name makes
    /// LoadScene log a warning and stay where it is.
    /// </summary>
    public enum SCENE
    {
        Gameplay = 0,
        LevelSelection = 1,
        Menu = 2,
        Upgrade = 3,
        EndGame = 4,
        Encyclopedia = 5,
    }

    /// <summary>
    /// The value 4 is soldier, the one member without the tower_ prefix, so a loop from 0 to 8
    /// meets it between the towers.
    /// </summary>
    public enum TOWER
    {
        tower_soldier = 0,
        tower_magic = 1,
        tower_archer = 2,
        tower_cannonner = 3,
        soldier = 4,
        tower_gunmen = 5,
        tower_poison = 6,
        tower_rocket_laucher = 7,
        tower_thunder = 8,
    }

    public enum TOWER_LEVEL
    {
        level_1 = 0,
        level_2 = 1,
        level_3 = 2,
        level_4 = 3,
    }

    public enum GEM_PACK
    {
        gempack_1 = 0,
        gempack_2 = 1,
        gempack_3 = 2,
        gempack_4 = 3,
        gempack_5 = 4,
        gempack_6 = 5,
    }

    public enum COIN_PACK
    {
        coinpack_1 = 0,
        coinpack_2 = 1,
        coinpack_3 = 2,
        coinpack_4 = 3,
        coinpack_5 = 4,
        coinpack_6 = 5,
    }

    /// <summary>
    /// Members named enemy_ fill 0 to 32 and those named boss_ fill 33 to 49. Swapping the prefix
    /// does not reliably lead from one to the other: enemy_airship has boss_ariship, spelled
    /// differently, and enemy_snail has no boss.
    /// </summary>
    public enum ENEMY
    {
        enemy_bad = 0,
        enemy_bandit_with_axe = 1,
        enemy_bandit_with_knife = 2,
        enemy_bandit_with_sword = 3,
        enemy_bandit_with_woodden_mace = 4,
        enemy_bandit_with_woodden_sword = 5,
        enemy_bandit_with_mace = 6,
        enemy_bone = 7,
        enemy_bug = 8,
        enemy_executioner = 9,
        enemy_fat_man = 10,
        enemy_mercenary_green = 11,
        enemy_mercenary_red_hair = 12,
        enemy_red_bull = 13,
        enemy_snail = 14,
        enemy_spide_blue = 15,
        enemy_spide_gray = 16,
        enemy_spide_red = 17,
        enemy_spide_yellow = 18,
        enemy_the_dead = 19,
        enemy_wofl_blue = 20,
        enemy_wofl_gray = 21,
        enemy_wofl_green = 22,
        enemy_wofl_horn_blue = 23,
        enemy_wofl_horn_gray = 24,
        enemy_wofl_horn_green = 25,
        enemy_wofl_soldier_blue = 26,
        enemy_wofl_soldier_gray = 27,
        enemy_wofl_soldier_green = 28,
        enemy_soldier_axe = 29,
        enemy_soldier_sword = 30,
        enemy_flying_wood = 31,
        enemy_airship = 32,
        boss_bad = 33,
        boss_bear = 34,
        boss_bone = 35,
        boss_kingkong = 36,
        boss_sung_bo = 37,
        boss_toc_vang = 38,
        boss_ariship = 39,
        boss_bad_black = 40,
        boss_bandit_with_sword = 41,
        boss_bandit_with_woodden_mace = 42,
        boss_bug = 43,
        boss_flying_wood = 44,
        boss_spide_blue = 45,
        boss_spide_red = 46,
        boss_the_dead = 47,
        boss_bandit_with_mace = 48,
        boss_spide_yellow = 49,
    }

    /// <summary>
    /// All is zero, so a field of this type that is never set means All and not one particular
    /// kind.
    /// </summary>
    public enum ENEMY_KIND
    {
        All = 0,
        Airforce = 1,
        Infantry = 2,
    }

    /// <summary>
    /// Both star groups follow the order of DIFFICUFT, so a board's value is 4 or 7 plus the
    /// difficulty: Hard (1) gives 5 for StarToUpgradeBoard_Hard and 8 for TotalStarBoard_Hard.
    /// Reordering either enumeration breaks that match.
    /// </summary>
    public enum BOARD_INFO
    {
        GemBoard = 0,
        CoinBoard = 1,
        WaveBoard = 2,
        HeartBoard = 3,
        StarToUpgradeBoard_Normal = 4,
        StarToUpgradeBoard_Hard = 5,
        StarToUpgradeBoard_Nightmate = 6,
        TotalStarBoard_Normal = 7,
        TotalStarBoard_Hard = 8,
        TotalStarBoard_Nightmate = 9,
    }

    public enum STAR
    {
        white = 0,
        blue = 1,
        yellow = 2,
    }

    /// <summary>
    /// Names and values equal those of STAR, but the types are distinct: converting needs an
    /// explicit cast, which keeps the colour only while both lists stay in step.
    /// </summary>
    public enum STAR_TYPE
    {
        white = 0,
        blue = 1,
        yellow = 2,
    }

    public enum FACTOR_TYPE
    {
        up = 0,
        down = 1,
    }

    public enum UPGRADE
    {
        Skill_MoreRangeForFireFromSky = 0,
        Skill_MoreRangeForMineOnRoad = 1,
        Skill_MoreTimeForFreeze = 2,
        Reinforcement_2To3Man = 3,
        Reinforcement_MoreTimelife30Percent = 4,
        Reinforcement_MoreTimelife50Percent = 5,
        Reinforcement_MoreHp = 6,
        Enemy_ReduceMovementSpeedAll = 7,
        Enemy_ReduceMovementSpeed_Airforce = 8,
        Enemy_ReduceMovementSpeed_Infantry = 9,
        Enemy_ReduceDamage = 10,
        Boss_ReduceMovementSpeed = 11,
        /// <summary>
        /// From here to 32 each tower takes three values in a fixed order: damage, range, price.
        /// TowerMagic starts at 21, so its range is 22 and its price 23. The towers do not follow
        /// the order of TOWER, so a TOWER value cannot serve as the group's index.
        /// </summary>
        TowerArcher_MoreDamage = 12,
        TowerArcher_MoreRange = 13,
        TowerArcher_ReducePriceToBuild = 14,
        TowerThunder_MoreDamage = 15,
        TowerThunder_MoreRange = 16,
        TowerThunder_ReducePriceToBuild = 17,
        TowerGunmen_MoreDamage = 18,
        TowerGunmen_MoreRange = 19,
        TowerGunmen_ReducePriceToBuild = 20,
        TowerMagic_MoreDamage = 21,
        TowerMagic_MoreRange = 22,
        TowerMagic_ReducePriceToBuild = 23,
        TowerPoison_MoreDamage = 24,
        TowerPoison_MoreRange = 25,
        TowerPoison_ReducePriceToBuild = 26,
        TowerRocketLaucher_MoreDamage = 27,
        TowerRocketLaucher_MoreRange = 28,
        TowerRocketLaucher_ReducePriceToBuild = 29,
        TowerCannonner_MoreDamage = 30,
        TowerCannonner_MoreRange = 31,
        TowerCannonner_ReducePriceToBuild = 32,
        Other_ReducePriceTowerToBuildForAllTower = 33,
        Other_MoreAttackSpeedForAllTower = 34,
    }

    /// <summary>
    /// Null must stay last, because ConverStringToEnum_Skill stops there and a skill placed after
    /// it would never be found. It is not the default: an unset field holds guardian.
    /// </summary>
    public enum POWER_UP
    {
        guardian = 0,
        freeze = 1,
        fire_of_lord = 2,
        mine_on_road = 3,
        poison = 4,
        Null = 5,
    }

    /// <summary>The skill whose member name equals <paramref name="id"/> exactly (ordinal), or <see cref="POWER_UP.Null"/>.</summary>
    public static POWER_UP ConverStringToEnum_Skill(string id)
    {
        // Walks the values by adding one, which needs them free of gaps. "freeze" fails against
        // guardian and returns at 1; "Freeze" differs in case and matches nothing.
        for (var skill = POWER_UP.guardian; skill <= POWER_UP.Null; skill++)
            if (string.Equals(skill.ToString(), id, StringComparison.Ordinal)) return skill;
        // Reached for a null, empty or unknown id, without an exception. The text "Null" gives the
        // same result from inside the loop, so a caller cannot tell the two apart.
        return POWER_UP.Null;
    }
}
