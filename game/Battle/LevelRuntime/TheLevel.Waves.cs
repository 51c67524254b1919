namespace Varnholt.Game.Battle.LevelRuntime;

public sealed partial class TheLevel
{
    /// <summary>One wave: its unit waves, each with its own spawner, all starting together.</summary>
    public sealed class Wave
    {
        public int iIndexOfWave;
        public int iTotalRoadSameTime;
        public List<UnitWave> LIST_UNIT_WAVE = new();

        /// <summary>Draws a road and then an enemy kind for each unit wave.</summary>
        public void Init(int _totalRoadSameTime, int _totalGroupOfEachKindOfZombie, int _numberZombieOffEachGroup)
        {
            iTotalRoadSameTime = _totalRoadSameTime;
            LIST_UNIT_WAVE = new List<UnitWave>(_totalRoadSameTime);
            var level = Instance;
            if (level is null) return;
            var random = level.WaveRandom ?? level.World.Random;
            for (int i = 0; i < _totalRoadSameTime; i++)
            {
                int road = random.Range(0, level.LIST_THE_ROAD.Count);
                int enemy = random.Range(0, level.LIST_CONFIG_ENEMY_FOR_LEVEL.Count);
                var unit = new UnitWave();
                unit.Init(level.LIST_CONFIG_ENEMY_FOR_LEVEL[enemy], level.LIST_THE_ROAD[road], _totalGroupOfEachKindOfZombie, _numberZombieOffEachGroup);
                LIST_UNIT_WAVE.Add(unit);
            }
        }

        public int GetTotalZombieInWave()
        {
            int total = 0;
            for (int i = 0; i < LIST_UNIT_WAVE.Count; i++) total += LIST_UNIT_WAVE[i].GetTotalZombie();
            return total;
        }

        public void ShowWaveMark()
        {
            for (int i = 0; i < LIST_UNIT_WAVE.Count; i++) LIST_UNIT_WAVE[i].ShowWaveMark();
        }

        public bool IsLastWave() => Instance is { } level && level.LIST_WAVE.Count == iIndexOfWave + 1;
    }

    /// <summary>One kind of enemy sent down one road in groups, and the mark that calls it.</summary>
    public sealed class UnitWave
    {
        public TheEnumManager.ENEMY eEnemy;
        public int iNumberOfGroup;
        public int iNumberZombieOfEachGroup;
        public TheRoad? m_TheRoad;
        public TheStartingWaveMark? m_WaveMark;

        public void Init(TheEnumManager.ENEMY _Enemy, TheRoad _theRoad, int _numberOfGroup, int _numberZombieOfEachGroup)
        {
            eEnemy = _Enemy;
            m_TheRoad = _theRoad;
            iNumberOfGroup = _numberOfGroup;
            iNumberZombieOfEachGroup = _numberZombieOfEachGroup;
            m_WaveMark = _theRoad.LIST_POS.Count > 0 ? Instance?.FindNeasestWaveMark(_theRoad.LIST_POS[0]) : null;
        }

        public int GetTotalZombie() => iNumberOfGroup * iNumberZombieOfEachGroup;

        public void ShowWaveMark() => m_WaveMark?.Object.SetActive(true);
    }
}
