using Varnholt.Game.Kinds;
using static TheEnumManager;

namespace Varnholt.Game.Progression;

/// <summary>
/// The player's whole progress, saved as one file. Public fields are written to the save file in
/// declaration order, so the order below is part of the file format: add new fields only at the end,
/// before <see cref="GEM"/>.
/// </summary>
public sealed class ThePlayerData
{
    public DIFFICUFT GAME_DIFFICUFT = DIFFICUFT.Normal;
    public bool TESTING_MODE;

    public bool UnlockTower_RocketLaucher;
    public bool UnlockTower_Poison;
    public bool UnlockTower_Thunder;
    public bool UnlockTower_Archer;
    public bool UnlockTower_Mage;
    public bool UnlockTower_Cannonner;
    public bool UnlockTower_Gunner;

    // Not public: the file carries the balance as GEM, the last element, and every change goes through it.
    internal int iPlayerGem = 80;

    public int iCurrentLevel;

    public List<int> LIST_STAR_NORMAL = new();
    public List<int> LIST_STAR_HARD = new();
    public List<int> LIST_STAR_NIGHTMATE = new();

    public int iSkillGuardian = 2;
    public int iSkillFreeze = 2;
    public int iSkillBoomFromSky = 2;
    public int iSkillMineOnRoad = 2;
    public int iSkillPoison = 2;

    public List<string> LIST_ID_OF_UPGRADE_SYSTEM = new();
    public List<bool> LIST_VALUE_OF_UPGRADE_SYSTEM = new();

    public int iNumberOfGiftsReceived;
    public int iCurrentYear;
    public int iCurrentDayOfYear;

    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_1;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_1;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = LEVEL_DIFFICIFT.Level_1;

    public int iNumberOfTimePlayed_ModeNormal;
    public int iNumberOfTimePlayed_ModeHard;
    public int iNumberOfTimePlayed_ModeNightmate;

    public int iNumberOfWinning_1star_ModeNormal;
    public int iNumberOfWinning_2star_ModeNormal;
    public int iNumberOfWinning_3star_ModeNormal;
    public int iNumberOfWinning_1star_ModeHard;
    public int iNumberOfWinning_2star_ModeHard;
    public int iNumberOfWinning_3star_ModeHard;
    public int iNumberOfWinning_1star_ModeNightmate;
    public int iNumberOfWinning_2star_ModeNightmate;
    public int iNumberOfWinning_3star_ModeNightmate;

    public int iNumberOfDefeat_ModeNormal;
    public int iNumberOfDefeat_ModeHard;
    public int iNumberOfDefeat_ModeNightmate;

    public List<string> LIST_ID_OF_ARCHIVEMENT = new();
    public List<bool> LIST_VALUE_OF_ARCHIVEMENT = new();

    public int iPlayerScore;

    /// <summary>
    /// The gem balance. Every gain and spend goes through here, so every change is on disk at once.
    /// </summary>
    public int GEM
    {
        get => iPlayerGem;
        set
        {
            iPlayerGem = value;
            SaveIfLive();
        }
    }

    // Towers ----------------------------------------------------------------------------------------

    public bool CheckUnlockTower(TOWER tower) => TowerKinds.Of(tower)?.Unlocked(this) ?? false;

    /// <summary>Sets the kind's unlock flag; kinds without one are ignored. The caller saves.</summary>
    public void SetUnlockTower(TOWER tower, bool unlock) => TowerKinds.Of(tower)?.SetUnlocked(this, unlock);

    // Stars -----------------------------------------------------------------------------------------

    /// <summary>The number of levels won at least once in Normal.</summary>
    public int GetCurrentLevelOfPlayer() => LIST_STAR_NORMAL.Count;

    public int GetTotalStar(DIFFICUFT difficuft)
    {
        var list = StarsOf(difficuft);
        if (list is null) return 0;
        int total = 0;
        for (int i = 0; i < list.Count; i++) total += list[i];
        return total;
    }

    /// <summary>The best stars of a level, or -1 when the level has no entry in that mode.</summary>
    public int GetStar(int indexoflevle, DIFFICUFT difficuft)
    {
        var list = StarsOf(difficuft);
        if (list is null || indexoflevle < 0 || indexoflevle >= list.Count) return -1;
        return list[indexoflevle];
    }

    /// <summary>
    /// Records a win. Stars only ever grow. A level gets its entries by a first win in Normal (appended
    /// whatever the index, with 0 for the other two modes); Hard and Nightmate only improve existing entries.
    /// Does not save: the gem grant that follows a win does.
    /// </summary>
    public void SetStar(int indexLevel, int star, DIFFICUFT difficuft)
    {
        var list = StarsOf(difficuft);
        if (list is null) return;
        if (indexLevel >= 0 && indexLevel < list.Count)
        {
            if (list[indexLevel] < star) list[indexLevel] = star;
            return;
        }
        // A negative index is never a valid level: record nothing rather than append a phantom level.
        if (difficuft != DIFFICUFT.Normal || indexLevel < 0) return;
        LIST_STAR_NORMAL.Add(star);
        if (LIST_STAR_HARD.Count < LIST_STAR_NORMAL.Count) LIST_STAR_HARD.Add(0);
        if (LIST_STAR_NIGHTMATE.Count < LIST_STAR_NORMAL.Count) LIST_STAR_NIGHTMATE.Add(0);
    }

    private List<int>? StarsOf(DIFFICUFT difficuft) => difficuft switch
    {
        DIFFICUFT.Normal => LIST_STAR_NORMAL,
        DIFFICUFT.Hard => LIST_STAR_HARD,
        DIFFICUFT.Nightmate => LIST_STAR_NIGHTMATE,
        _ => null,
    };

    // Power-up charges ------------------------------------------------------------------------------

    /// <summary>Charges of a power-up, or -1 for a kind that is not a skill.</summary>
    public int GetNumberOfSkill(POWER_UP e) => SkillKinds.Of(e)?.Charges(this) ?? -1;

    /// <summary>Sets the charges of a power-up and saves (an unknown kind changes nothing but still saves).</summary>
    public void SetNumberOfSkill(POWER_UP e, int number)
    {
        SkillKinds.Of(e)?.SetCharges(this, number);
        SaveIfLive();
    }

    // Upgrades and achievements ---------------------------------------------------------------------

    public void SetActiveOfUpgradeSystem(string id, bool value) =>
        SetPaired(LIST_ID_OF_UPGRADE_SYSTEM, LIST_VALUE_OF_UPGRADE_SYSTEM, id, value);

    public bool GetActiveOfUpgradeSystem(string id) =>
        GetPaired(LIST_ID_OF_UPGRADE_SYSTEM, LIST_VALUE_OF_UPGRADE_SYSTEM, id);

    public void SetActiveOfArchivement(string id, bool value) =>
        SetPaired(LIST_ID_OF_ARCHIVEMENT, LIST_VALUE_OF_ARCHIVEMENT, id, value);

    public bool GetActiveOfArchivement(string id) =>
        GetPaired(LIST_ID_OF_ARCHIVEMENT, LIST_VALUE_OF_ARCHIVEMENT, id);

    private static void SetPaired(List<string> ids, List<bool> values, string id, bool value)
    {
        // A file edited by hand may carry more ids than values; pad so the pair lines up again.
        while (values.Count < ids.Count) values.Add(false);
        int i = ids.IndexOf(id);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }
        if (values.Count > ids.Count) values.RemoveRange(ids.Count, values.Count - ids.Count);
        ids.Add(id);
        values.Add(value);
    }

    private static bool GetPaired(List<string> ids, List<bool> values, string id)
    {
        int i = ids.IndexOf(id);
        return i >= 0 && i < values.Count && values[i];
    }

    public void AddPlayerScore(int score) => iPlayerScore = Saturating.Add(iPlayerScore, score);

    // Saving ----------------------------------------------------------------------------------------

    // Only the live profile saves: a profile being read from the file (the reader sets GEM too) or any
    // detached copy must never overwrite the save file.
    private void SaveIfLive()
    {
        if (ReferenceEquals(TheDataManager.THE_PLAYER_DATA, this)) TheDataManager.Instance?.SerialzerPlayerData();
    }
}
