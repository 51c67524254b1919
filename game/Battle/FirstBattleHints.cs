using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Battle;

/// <summary>
/// A player's first battle shows what to do first: a bobbing arrow and a short line at the skull ("Call the
/// first wave") and at a build spot near the enemies' way in ("Build here"). Each goes once it is done; when
/// both are done the game remembers it and shows them no more.
/// </summary>
public sealed class FirstBattleHints : Component
{
    public const string PreferenceKey = "battle_hints";
    public const string Done = "done";
    public const string CallTextKey = "battle.call_the_first_wave";
    public const string BuildTextKey = "battle.build_here";

    /// <summary>How far above its point a hint's arrow stands, its line above the arrow, and the highest a line may stand.</summary>
    public const float Above = 0.95f, TextAbove = 0.5f, HighestText = 3.7f;

    public SceneObject? m_callHint;
    public SceneObject? m_buildHint;

    private TheStartingWaveMark? _mark;
    private SceneObject? _spot;
    private bool _called, _built, _finished, _spotSought;
    private float _age;

    /// <summary>Whether the hints are still to be shown on this machine.</summary>
    public bool Wanted => World.Services.Preferences.GetString(PreferenceKey) != Done;

    protected override void Start()
    {
        if (!Wanted) Finish(remember: false);
    }

    protected override void Update()
    {
        if (_finished || TheLevel.Instance is not { } level) return;
        _age += World.Clock.RealDeltaTime;
        _called |= level.iCurrentWave >= 0;
        _built |= AnyTower();
        if (_called && _built)
        {
            Finish(remember: true);
            return;
        }
        _mark ??= FirstShownMark(level);
        // The build spots are laid out with the level: one search over the scene is enough, found or not
        // (walking every object every frame cost more than the whole battle step in a big battle).
        if (_mark is not null && !_spotSought)
        {
            _spot = SpotNear(_mark.Transform.Position);
            _spotSought = true;
        }
        bool quiet = ThePopupManager.Instance?.IsShowing == true;
        Show(m_callHint, !_called && !quiet && _mark is { Object.ActiveInHierarchy: true } ? _mark.Transform.Position : null);
        Show(m_buildHint, !_built && !quiet && _spot is { IsDestroyed: false } ? _spot.Transform.Position : null);
    }

    /// <summary>Places a hint over a map point, bobbing, kept on screen; none hides it.</summary>
    private void Show(SceneObject? hint, Vector3? over)
    {
        if (hint is null) return;
        if (over is not { } p)
        {
            if (hint.ActiveSelf) hint.SetActive(false);
            return;
        }
        float bob = 0.08f * MathF.Sin(_age * 5f);
        float x = Math.Clamp(p.X, -7.8f, 7.8f);
        // Above the point, or below it where the line would reach the top bar; the arrow points at it either way.
        bool below = p.Y + Above + TextAbove > HighestText;
        hint.Transform.Position = new Vector3(x, p.Y + (below ? -Above - bob : Above + bob), 0f);
        if (hint.ChildCount > 1)
        {
            var arrow = hint.GetChild(0).Transform;
            arrow.LocalPosition = new Vector3(p.X - x, 0f, 0f); // over the point itself, though the line slides inward
            arrow.LocalEulerAngles = new Vector3(0f, 0f, below ? 180f : 0f);
            hint.GetChild(1).Transform.LocalPosition = new Vector3(0f, below ? -TextAbove : TextAbove, 0f);
        }
        if (!hint.ActiveSelf) hint.SetActive(true);
    }

    private void Finish(bool remember)
    {
        _finished = true;
        m_callHint?.SetActive(false);
        m_buildHint?.SetActive(false);
        if (!remember) return;
        var prefs = World.Services.Preferences;
        prefs.SetString(PreferenceKey, Done);
        prefs.Save();
    }

    private static TheStartingWaveMark? FirstShownMark(TheLevel level)
    {
        foreach (var m in level.LIST_STARTING_MARK)
            if (m.Object.ActiveInHierarchy) return m;
        return null;
    }

    /// <summary>The free build spot nearest the mark, where the enemies come in.</summary>
    private SceneObject? SpotNear(Vector3 mark)
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        foreach (var root in World.Roots)
            Visit(root, o =>
            {
                if (o.GetComponent<TheItems>() is not { m_items: ITEMS.PointBuilding } || !o.ActiveInHierarchy) return;
                float d = Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Y), new Vector2(mark.X, mark.Y));
                if (d < bestD) (best, bestD) = (o, d);
            });
        return best;
    }

    private bool AnyTower()
    {
        // By index: an enumerator over the read-only list would be made anew every frame.
        var roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] is var root && !root.IsDestroyed && root.ActiveSelf && root.GetComponent<TheItems>() is { m_items: ITEMS.Tower }) return true;
        return false;
    }

    private static void Visit(SceneObject o, Action<SceneObject> act)
    {
        act(o);
        for (int i = 0; i < o.ChildCount; i++) Visit(o.GetChild(i), act);
    }
}
