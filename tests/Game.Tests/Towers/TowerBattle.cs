using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>
/// A headless battle on one straight road along y = 0 with build spots two units below it, run until the
/// effect pools were filled more than a second ago (so projectiles land with their damage and effects).
/// No wave is called: the tests put enemies where they want them.
/// </summary>
public sealed class TowerBattle : IDisposable
{
    public static readonly Vector2[] Spots = [new(0f, -2f), new(3f, -2f), new(-3f, -2f)];

    public TowerBattle(ENEMY[]? kinds = null, int levelIndex = 5, IReadOnlyList<TOWER>? offered = null, Action<World>? beforeScene = null)
    {
        var level = TestLevels.Make(kinds: kinds ?? [ENEMY.enemy_red_bull]) with
        {
            TowerPos = Spots,
            Towers = offered ?? LevelDefaults.Towers,
        };
        Battle = new BattleWorld(level, levelIndex, beforeScene: beforeScene);
        Battle.Seconds(1.2f);
    }

    public BattleWorld Battle { get; }
    public World World => Battle.World;
    public TheLevel Level => Battle.Level;
    public TheButtonTower Menu => TheButtonTower.Instance ?? throw new InvalidOperationException("no tower menu");

    public int Coins
    {
        get => Level.iOriginalCoin;
        set => Level.iOriginalCoin = value;
    }

    public static TowerData Data(TOWER kind) => TheDataManager.Instance!.TOWER_DATA_MANAGER!.Get(kind)!;

    public void Seconds(float s) => Battle.Seconds(s);
    public void Frames(int n) => Battle.Frames(n);

    /// <summary>A key pressed as a player does: down for a frame, then up for a frame.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Frames(1);
        World.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>A tower of the kind standing at the point, set up (its first frame has run).</summary>
    public T Build<T>(TOWER kind, Vector2 at) where T : Tower
    {
        var o = World.Templates.Create(TowerAuthoring.PathOf(kind), null, new Vector3(at.X, at.Y, 0f))!;
        Frames(1);
        return o.GetComponent<T>()!;
    }

    /// <summary>An enemy standing still at the point, in the battle.</summary>
    public Enemy Enemy(Vector2 at, ENEMY? kind = null) => Battle.Spawn(kind ?? Level.LIST_CONFIG_ENEMY_FOR_LEVEL[0], at);

    /// <summary>A press and release on an interface widget, through the pointer as a player's finger.</summary>
    public void Tap(Component widget)
    {
        var rect = widget.Object.GetComponent<RectWidget>()!.WorldRect;
        var at = rect.Center / new Vector2(1920f, 1080f);
        World.Input.SetPointer(at, true);
        Frames(1);
        World.Input.SetPointer(at, false);
        Frames(1);
    }

    /// <summary>A tap on the map at a world point.</summary>
    public void TapMap(Vector2 at) => Battle.Tap(at);

    public TheButtonTower.ClassBuyTowerUI BuyButton(TOWER kind) => Menu.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == kind);

    public IEnumerable<Tower> Towers() => World.Roots.Where(r => !r.IsDestroyed).Select(r => r.GetComponent<Tower>()).OfType<Tower>();

    public IEnumerable<SceneObject> FreeSpots() =>
        World.Roots.Where(r => !r.IsDestroyed).SelectMany(Descendants)
            .Where(o => !o.IsDestroyed && o.GetComponent<TheItems>() is { m_items: ITEMS.PointBuilding });

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        for (int i = 0; i < o.ChildCount; i++)
            foreach (var d in Descendants(o.GetChild(i))) yield return d;
    }

    /// <summary>How many times an effect id was played so far.</summary>
    public int Played(TheSound.SOUND_IN_GAME id) =>
        ((HeadlessAudioOutput)World.Services.Audio).Played.Count(c => c == TheSound.CLIP_PATH + id);

    public void Dispose() => Battle.Dispose();
}
