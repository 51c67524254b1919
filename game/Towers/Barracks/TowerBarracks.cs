using System.Globalization;
using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Barracks;

/// <summary>
/// The barracks: a tower that does not shoot but trains soldiers (as many as its record's bullets per
/// level) who hold a rally point on the road within its reach. A fallen soldier is trained again after a
/// delay that counts down over the tower. Its record's damage, reload and hit points are the soldiers'.
/// </summary>
public sealed class TowerBarracks : Tower
{
    /// <summary>The template a soldier is trained from.</summary>
    public const string SoldierTemplate = "Towers/tower_soldier/Soldier";
    /// <summary>Where the soldiers stand around the rally point, so three do not share one spot: in front of
    /// the flag, which stays in sight behind them.</summary>
    public static readonly Vector2[] Posts = [new(-0.36f, -0.08f), new(0.36f, -0.08f), new(0f, -0.3f)];
    /// <summary>How far from himself a soldier looks for an enemy when the guardians' record is missing.</summary>
    public const float DefaultEngageRange = 1.3f;

    public List<SceneObject> LIST_TOWER_LEVEL = new();
    /// <summary>The flag planted at the rally point.</summary>
    public SceneObject? m_objFlag;
    /// <summary>The tower's reach on the ground, shown while the player chooses a rally point.</summary>
    public SceneObject? m_objReach;
    /// <summary>The countdown over the tower while a soldier is being trained.</summary>
    public TextLabel? m_txtTraining;

    public Vector2 vRallyPoint;
    public bool bChoosingRally;

    private readonly Soldier?[] _soldiers = new Soldier?[Posts.Length];
    private readonly float[] _trainLeft = new float[Posts.Length];
    private readonly float[] _mended = new float[Posts.Length];
    private bool _rallied;
    private int _shownSeconds = -1;

    /// <summary>Times the player (or the bot) moved the rally point.</summary>
    public int RallyMoves { get; private set; }

    /// <summary>The soldiers the tower trains at its level.</summary>
    public int SoldierCount => TOWER_DATA is null ? 0 : Math.Clamp(TOWER_DATA.GetNumberOfBullet(eTowerLevel), 0, Posts.Length);

    public Soldier? SoldierAt(int slot) => _soldiers[slot] is { StillExists: true } s ? s : null;

    /// <summary>Seconds before the slot's soldier is trained again; 0 while he stands.</summary>
    public float TrainingLeft(int slot) => _trainLeft[slot];

    public override void Init()
    {
        base.Init();
        if (!_rallied)
        {
            _rallied = true;
            var here = GetCurrentPos();
            vRallyPoint = TheLevel.Instance is { } level ? RallyGround.Nearest(here, fCurrentRange, level.LIST_THE_ROAD) ?? here : here;
            PlantFlag();
        }
        // A new level arms the soldiers who stand with its numbers; the empty slots train at once.
        for (int i = 0; i < _soldiers.Length; i++)
        {
            if (SoldierAt(i) is { } s)
            {
                s.eTowerLevel = eTowerLevel;
                s.Init();
            }
            else _trainLeft[i] = 0f;
        }
    }

    /// <summary>The barracks itself strikes nothing; its soldiers do.</summary>
    public override void FindCurrentEnemy() => CURRENT_ENEMY = null;

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        TowerLook.ShowLevelObject(LIST_TOWER_LEVEL, _level);
        GetComponent<LevelMount>()?.Apply(_level);
    }

    protected override void Update()
    {
        if (TOWER_DATA is null) return;
        float dt = World.Clock.DeltaTime;
        int count = SoldierCount;
        float soonest = 0f;
        for (int i = 0; i < _soldiers.Length; i++)
        {
            if (i >= count) continue;
            if (SoldierAt(i) is { } s)
            {
                var post = vRallyPoint + Posts[i];
                if (s.vOldPos != post) s.SetMove(post);
                if (HasAbilities) Mend(i, s, dt);
                continue;
            }
            if (_soldiers[i] is not null)
            {
                // He fell: the next one trains from now.
                _soldiers[i] = null;
                _trainLeft[i] = RetrainDelay;
            }
            _trainLeft[i] -= dt;
            if (_trainLeft[i] <= 0f)
            {
                _trainLeft[i] = 0f;
                _soldiers[i] = Train();
            }
            else if (soonest == 0f || _trainLeft[i] < soonest) soonest = _trainLeft[i];
        }
        ShowTraining(soonest);
    }

    /// <summary>Seconds to train a fallen soldier again at the tower's level, after its drill.</summary>
    public float RetrainDelay =>
        (TOWER_DATA?.GetRetrainTime(eTowerLevel) ?? TowerData.DefaultRetrainTime[0]) * MathF.Max(0f, 1f - Abilities.AbilityRules.Value(this, Abilities.AbilityEffect.Drill) / 100f);

    /// <summary>The mending ability: a share of the soldier's hit points back every second, in whole points.</summary>
    private void Mend(int slot, Soldier s, float dt)
    {
        float share = Abilities.AbilityRules.Value(this, Abilities.AbilityEffect.Mending);
        int max = TOWER_DATA?.GetHp() ?? 0;
        if (share <= 0f || s.iCurrentHP >= max) return;
        _mended[slot] += max * share / 100f * dt;
        int whole = (int)_mended[slot];
        if (whole <= 0) return;
        _mended[slot] -= whole;
        s.iCurrentHP = Math.Min(max, s.iCurrentHP + whole);
        s.ShowHpBar(s.m_tranHp, s.iCurrentHP, max);
    }

    private Soldier? Train()
    {
        var at = Transform.Position;
        var o = World.Templates.Create(SoldierTemplate, null, new Vector3(at.X, at.Y - 0.1f, 0f));
        if (o?.GetComponent<Soldier>() is not { } s) return null;
        s.eTowerLevel = eTowerLevel;
        s.TOWER_DATA = TOWER_DATA;
        s.fTimelife = float.MaxValue; // a barracks' soldier serves until he falls
        s.fEngageRange = TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(TOWER.soldier)?.GetRange(TOWER_LEVEL.level_1) ?? DefaultEngageRange;
        s.bFromSkill = false;
        s.bSearchFromPost = true;
        return s;
    }

    private void ShowTraining(float seconds)
    {
        if (m_txtTraining is null) return;
        int whole = seconds > 0f ? (int)MathF.Ceiling(seconds) : 0;
        if (whole == _shownSeconds) return; // the text changes once a second, not every frame
        _shownSeconds = whole;
        if (whole > 0) m_txtTraining.Show("common.seconds_short", whole);
        else m_txtTraining.Text = "";
    }

    // The rally point ---------------------------------------------------------------------------------

    /// <summary>The board's flag button: shows the reach, and the next tap on the map chooses the point.</summary>
    public void BeginRally()
    {
        bChoosingRally = true;
        if (m_objReach is null) return;
        m_objReach.Transform.LocalScale = new Vector3(fCurrentRange, fCurrentRange, fCurrentRange);
        m_objReach.SetActive(true);
    }

    public void EndRally()
    {
        bChoosingRally = false;
        m_objReach?.SetActive(false);
    }

    /// <summary>Whether the point is one the soldiers may hold: on a road and within the tower's reach.</summary>
    public bool CanRallyAt(Vector2 point) =>
        TheLevel.Instance is { } level && RallyGround.Allowed(point, GetCurrentPos(), fCurrentRange, level.LIST_THE_ROAD);

    /// <summary>Moves the rally point there when allowed; either way the choosing ends. False when refused.</summary>
    public bool TryRally(Vector2 point)
    {
        EndRally();
        if (!CanRallyAt(point))
        {
            PlaySound(TheSound.SOUND_IN_GAME.ui_click_back);
            return false;
        }
        vRallyPoint = point;
        RallyMoves++;
        var here = GetCurrentPos();
        Replays.ReplayHooks.Took(Replays.ReplayCommandKind.Rally, (int)MathF.Round(here.X * Replays.ReplayCommands.Hundredths), (int)MathF.Round(here.Y * Replays.ReplayCommands.Hundredths), point.X, point.Y);
        PlantFlag();
        PlaySound(TheSound.SOUND_IN_GAME.touch_tower_pos);
        return true;
    }

    private void PlantFlag()
    {
        if (m_objFlag is not null) m_objFlag.Transform.Position = new Vector3(vRallyPoint.X, vRallyPoint.Y, vRallyPoint.Y);
    }

    protected override void OnDestroy()
    {
        // A sold barracks takes its soldiers with it.
        for (int i = 0; i < _soldiers.Length; i++)
            if (SoldierAt(i) is { } s) s.Object.Destroy();
    }
}
