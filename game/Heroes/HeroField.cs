using System.Numerics;
using Varnholt.Game.Framework.Controls;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's part of a battle: it places the chosen hero on the road once the level's roads are known,
/// answers the hero's keys (H chooses it, Q aims its ability, W its second once learnt) and the map taps while it is chosen (a tap
/// on the road sends it there; right-click lets go), and adds the experience of every enemy that falls
/// while the hero is on the field. The heroes' file is read when the battle begins and written when it ends.
/// </summary>
public sealed class HeroField : Component
{
    public static HeroField? Instance => Singleton<HeroField>.Instance;

    /// <summary>The scene argument that gives the experience the hero brings in (a headless campaign played in order, a developer's look); nothing earned with it is kept.</summary>
    public const string ExperienceArgument = "hero-xp";

    /// <summary>How far along its first road (0 the entrance, 1 the exit) the hero starts.</summary>
    public const float StartAlong = 0.6f;

    public HeroId eHero;
    public SpriteRenderer? m_aimRing;
    /// <summary>The ring that flashes where an ability lands.</summary>
    public SpriteRenderer? m_flash;

    /// <summary>Seconds the landing flash shows.</summary>
    public const float FlashSeconds = 0.6f;

    public Hero? HERO { get; private set; }
    public bool Selected { get; private set; }
    /// <summary>The ability slot being aimed, or -1.</summary>
    public int AimingSlot { get; private set; } = -1;
    public bool Aiming => AimingSlot >= 0;
    public HeroProgress? Progress { get; private set; }
    public int ExperienceEarned { get; private set; }
    /// <summary>The experience and level the hero came into the battle with (a replay keeps them).</summary>
    public int StartExperience { get; private set; }
    public int StartLevel { get; private set; }
    /// <summary>True while a replay is watched: the hero is the recorded one and nothing it earns is kept.</summary>
    public bool Watching { get; private set; }

    private readonly List<IReadOnlyList<Vector2>> _roads = new();
    private readonly TheEventManager.EnemyEvent _fell;
    private HeroData? _data;
    private bool _saved, _borrowed;
    private float _flashLeft, _flashRadius;
    private Color _flashTint;

    public HeroField() => _fell = Fell;

    protected override void Awake()
    {
        if (!Singleton<HeroField>.Claim(this, SingletonLifetime.Scene)) return;
        if (Replays.ReplayPlayback.Current?.Replay.Hero is { } recorded && recorded.Id == eHero)
        {
            // The recorded hero at its recorded experience; the watcher's own heroes' file is neither read nor written.
            Watching = true;
            Progress = HeroProgress.Default();
            Progress.Of(eHero).Unlocked = true;
            Progress.Of(eHero).Experience = recorded.Experience;
        }
        else Progress = HeroFile.Load(World.Services.DataFolder, World.Services.LocalClock.Now);
        if (!Watching && World.Scenes.Arguments.TryGetValue(ExperienceArgument, out var xp)
            && int.TryParse(xp, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int brought))
        {
            // Borrowed for this battle (a headless campaign, a developer's look): the player's heroes' file is left as it is.
            Progress = HeroProgress.Default();
            Progress.Of(eHero).Unlocked = true;
            Progress.Of(eHero).Experience = brought;
            _borrowed = true;
        }
        TheEventManager.OnEnemyIsDetroyOnRoad += _fell;
    }

    protected override void OnDestroy()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad -= _fell;
        Keep();
        Singleton<HeroField>.Release(this);
    }

    /// <summary>Writes the heroes' file once, with what this battle earned.</summary>
    public void Keep()
    {
        if (_saved || Progress is null || Watching || _borrowed) return;
        _saved = true;
        HeroFile.Save(World.Services.DataFolder, Progress);
    }

    protected override void Update()
    {
        if (HERO is null)
        {
            TryPlace();
            return;
        }
        if (ThePopupManager.Instance?.IsShowing == true || Replays.ReplayHooks.Replaying) return;
        if (Bindings.Pressed(World, GameAction.Hero)) Select(!Selected);
        if (Bindings.Pressed(World, GameAction.HeroAbility)) Toggle(0);
        if (Bindings.Pressed(World, GameAction.HeroAbility2)) Toggle(1);
        if (World.Input.SecondaryDown) Cancel();
        if (HERO.m_selectedRing is { } ring && ring.ActiveSelf != (Selected && !HERO.Dead)) ring.SetActive(Selected && !HERO.Dead);
        ShowAim();
        ShowFlash();
        if (HERO.m_respawnLabel is { } label) label.Text = HERO.Dead ? RespawnText(HERO.RespawnLeft) : "";
    }

    /// <summary>The whole seconds left, as the respawn count shows them; the texts are made once, so showing them every frame allocates nothing.</summary>
    public static string RespawnText(float left)
    {
        int s = (int)MathF.Ceiling(MathF.Max(0f, left));
        return s <= 0 ? "" : s < SecondTexts.Length ? SecondTexts[s] : s.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly string[] SecondTexts = Enumerable.Range(0, 601).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private void TryPlace()
    {
        var level = TheLevel.Instance;
        if (level is null || level.LIST_THE_ROAD.Count == 0) return;
        _roads.Clear();
        foreach (var road in level.LIST_THE_ROAD) if (road.LIST_POS.Count > 0) _roads.Add(road.LIST_POS);
        if (_roads.Count == 0) return;
        var hero = World.Templates.Create(Hero.TemplatePath(eHero))?.GetComponent<Hero>();
        _data = hero?.DATA;
        if (hero is null || _data is null || Progress is null)
        {
            Log.Error($"HEROES: {eHero} has no record in {HeroCatalog.FileName}; the battle goes on without a hero.");
            Enabled = false;
            return;
        }
        var record = Progress.Of(eHero);
        record.Level = HeroProgress.LevelFor(record.Experience, _data);
        hero.iLevel = record.Level;
        StartExperience = record.Experience;
        StartLevel = record.Level;
        hero.Roads = _roads;
        hero.Place(PointAlong(_roads[0], StartAlong));
        HERO = hero;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"HERO: {eHero} level {hero.iLevel} on the road at ({hero.Position.X:0.0}, {hero.Position.Y:0.0})."));
    }

    /// <summary>The point a share of the way along a road's line.</summary>
    public static Vector2 PointAlong(IReadOnlyList<Vector2> line, float share)
    {
        float total = 0f;
        for (int i = 0; i + 1 < line.Count; i++) total += Vector2.Distance(line[i], line[i + 1]);
        float left = total * share;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            float d = Vector2.Distance(line[i], line[i + 1]);
            if (left <= d && d > 0f) return Vector2.Lerp(line[i], line[i + 1], left / d);
            left -= d;
        }
        return line[^1];
    }

    /// <summary>A replay or the next level straight from a battle keeps the battle's hero, as the battle start popup would have given it.</summary>
    public static void CarryIntoNextBattle(World world)
    {
        if (Instance is { } field) world.Scenes.Arguments["hero"] = field.eHero.ToString();
    }

    public void Select(bool on)
    {
        Selected = on && HERO is { Dead: false };
        if (!Selected) AimingSlot = -1;
        MainCode_Gameplay.Instance?.SetInput(Selected ? MainCode_Gameplay.INPUT_PLAYER.ClickHero : MainCode_Gameplay.INPUT_PLAYER.Normal);
        Replays.ReplayHooks.Took(Replays.ReplayCommandKind.HeroSelect, Selected ? 1 : 0);
        Log.Info(Selected ? "HERO: chosen" : "HERO: let go");
    }

    /// <summary>Sends the hero along the road to a point, as a tap does; every walk goes through here so a replay keeps it.</summary>
    public bool Walk(Vector2 at)
    {
        if (HERO is null || !HERO.MoveTo(at)) return false;
        Replays.ReplayHooks.Took(Replays.ReplayCommandKind.HeroWalk, x: at.X, y: at.Y);
        return true;
    }

    /// <summary>Uses one of the hero's abilities at a point, as an aimed tap does; kept by a replay (with its slot) as <see cref="Walk"/> is.</summary>
    public bool Ability(Vector2 at, int slot = 0)
    {
        if (HERO is null || !HERO.UseAbility(at, slot)) return false;
        Replays.ReplayHooks.Took(Replays.ReplayCommandKind.HeroAbility, slot, x: at.X, y: at.Y);
        if (Kinds.HeroKinds.Of(eHero) is { } kind && _data is not null)
        {
            _flashLeft = FlashSeconds;
            _flashRadius = _data.Ability(slot).Radius;
            _flashTint = kind.Abilities[slot].Tint;
            if (m_flash is not null) m_flash.Transform.Position = new Vector3(HERO.LastLanded.X, HERO.LastLanded.Y, -4f);
        }
        return true;
    }

    /// <summary>The ability key or button: aims that ability, or puts it away when it is being aimed; one that acts where the hero stands goes off at once.</summary>
    public void Toggle(int slot)
    {
        if (AimingSlot == slot) Aim(slot, false);
        else if (HERO is { } hero && Kinds.HeroKinds.Of(eHero)?.Abilities[slot] is { Aimed: false })
        {
            AimingSlot = -1;
            if (Ability(hero.Position, slot)) Log.Info("HERO: ability used");
        }
        else Aim(slot, true);
    }

    public void Aim(int slot, bool on)
    {
        AimingSlot = on && HERO is { } hero && hero.Ready(slot) ? slot : -1;
        if (Aiming && _data is not null) Log.Info("HERO: aiming " + _data.Ability(slot).Name);
    }

    public void Cancel()
    {
        if (Selected || Aiming) Select(false);
    }

    /// <summary>
    /// A tap on the map, before the controller's own routing: a tap on the hero chooses it; while aiming,
    /// any tap uses the ability there; while chosen, a tap on the background sends the hero along the road.
    /// Gives true when the tap was the hero's.
    /// </summary>
    public bool TakeTap(TheItems item, Vector2 at)
    {
        if (HERO is null) return false;
        if (Aiming)
        {
            int slot = AimingSlot;
            AimingSlot = -1;
            if (Ability(at, slot)) Log.Info("HERO: ability used");
            return true;
        }
        if (item.Object == HERO.Object)
        {
            Select(!Selected);
            return true;
        }
        if (!Selected || item.m_items != TheEnumManager.ITEMS.Background) return false;
        if (Walk(at)) Log.Info("HERO: walking");
        else Log.Info("HERO: not a road it can reach");
        return true;
    }

    private void ShowAim()
    {
        if (m_aimRing is null || HERO is null) return;
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        bool show = Aiming && camera is not null && Kinds.HeroKinds.Of(eHero) is not null && _data is not null;
        m_aimRing.Sprite = show ? Skills.SkillSprites.AimRing : null;
        if (!show || camera is null) return;
        var at = World.Input.PointerWorld(camera);
        m_aimRing.Transform.Position = new Vector3(at.X, at.Y, -5f);
        float r = _data!.Ability(AimingSlot).Radius;
        m_aimRing.Transform.LocalScale = new Vector3(r, r, 1f);
        m_aimRing.Color = Kinds.HeroKinds.Of(eHero)!.Abilities[AimingSlot].Tint;
    }

    /// <summary>The ring where an ability landed grows a little and fades out on game time.</summary>
    private void ShowFlash()
    {
        if (m_flash is null) return;
        if (_flashLeft <= 0f)
        {
            m_flash.Sprite = null;
            return;
        }
        _flashLeft -= World.Clock.DeltaTime;
        float t = Math.Clamp(1f - _flashLeft / FlashSeconds, 0f, 1f);
        float r = _flashRadius * (0.8f + 0.3f * t);
        m_flash.Sprite = Skills.SkillSprites.AimRing;
        m_flash.Transform.LocalScale = new Vector3(r, r, 1f);
        m_flash.Color = _flashTint with { A = _flashTint.A * 1.6f * (1f - t) };
    }

    /// <summary>Every enemy that falls while the hero is on the field (standing or waiting to come back) brings experience.</summary>
    private void Fell(Enemy enemy)
    {
        if (HERO is null || _data is null || Progress is null || enemy.DATA is null) return;
        int xp = Math.Max(1, enemy.DATA.iConfigCoin);
        ExperienceEarned += xp;
        int gained = Progress.Gain(eHero, xp, _data);
        if (gained <= 0) return;
        HERO.iLevel = Progress.Of(eHero).Level;
        Log.Info($"HERO: {eHero} reached level {HERO.iLevel}.");
    }
}
