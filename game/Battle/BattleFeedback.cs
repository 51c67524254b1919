using System.Globalization;
using System.Numerics;
using Varnholt.Game.Framework.Options;

namespace Varnholt.Game.Battle;

/// <summary>
/// What the battle tells the player as it happens: a rising "+N" in gold where an enemy falls or a tower
/// is sold, and where enemies get through, a red "-N" at the road's exit and a red pulse round the edge of
/// the screen.
/// </summary>
public sealed class BattleFeedback : Component
{
    public static readonly Color CoinColor = new(1f, 0.86f, 0.25f);
    public static readonly Color HeartColor = new(1f, 0.3f, 0.25f);
    public static readonly Color DamageColor = new(1f, 1f, 1f, 0.95f);
    public const float PulseSeconds = 0.9f;
    /// <summary>The edge's strength at a leak when the player asked for fewer flashes.</summary>
    public const float ReducedPulse = 0.45f;

    public static BattleFeedback? Instance => Singleton<BattleFeedback>.Instance;

    /// <summary>The red edge: strips round the screen, strongest at the border.</summary>
    public List<UiImage> LIST_EDGE = new();

    private readonly List<FloatingText> _texts = new();
    // Which texts are free: a burst of kills can leave thousands of them, and each new text takes the first.
    private readonly InactiveIndex _idleTexts = new();
    private readonly TheEventManager.EnemyEvent _destroyed;
    private readonly TheEventManager.EnemyEvent _arrived;
    private float _pulse;

    public BattleFeedback()
    {
        _destroyed = EnemyDestroyed;
        _arrived = EnemyArrived;
    }

    /// <summary>How strong the red edge is now, 0 to 1.</summary>
    public float Pulse => _pulse;

    protected override void Awake() => Singleton<BattleFeedback>.Claim(this, SingletonLifetime.Scene);

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad += _destroyed;
        TheEventManager.OnEnemyCompletedRoad += _arrived;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad -= _destroyed;
        TheEventManager.OnEnemyCompletedRoad -= _arrived;
    }

    protected override void OnDestroy()
    {
        Singleton<BattleFeedback>.Release(this);
    }

    /// <summary>The preference that switches the numbers of each hit on ("on"); off unless the player asks.</summary>
    public const string DamageNumbersKey = "damage_numbers";

    public static bool DamageNumbersOn(World world) => world.Services.Preferences.GetString(DamageNumbersKey) == "on";

    /// <summary>A hit's damage over the enemy, small and white, when the player switched the numbers on.</summary>
    public void Damage(Vector3 at, int amount)
    {
        if (amount > 0 && DamageNumbersOn(World)) Float(amount.ToString(CultureInfo.InvariantCulture), at, DamageColor, 0.3f);
    }

    /// <summary>Coins won at a map point: a kill's bounty, a sale's refund.</summary>
    public void Coins(Vector3 at, int amount)
    {
        if (amount > 0) Float(Signed('+', amount), at, CoinColor);
    }

    // Bounties and heart costs come from a short list of catalog values: each text is made once, so a
    // battle of thousands of kills makes no new strings.
    private readonly Dictionary<int, string> _plusTexts = new(), _minusTexts = new();

    private string Signed(char sign, int amount)
    {
        var texts = sign == '+' ? _plusTexts : _minusTexts;
        if (texts.TryGetValue(amount, out var known)) return known;
        var text = sign + amount.ToString(CultureInfo.InvariantCulture);
        if (texts.Count < 1024) texts[amount] = text;
        return text;
    }

    private void EnemyDestroyed(Enemy enemy) => Coins(enemy.Transform.Position, enemy.DATA?.iConfigCoin ?? 0);

    private void EnemyArrived(Enemy enemy)
    {
        int hearts = enemy.DATA?.iHeart ?? 0;
        if (hearts <= 0) return;
        var road = enemy.m_EnemyMove?.m_theRoad?.LIST_POS;
        var exit = road is { Count: > 0 } ? road[^1] : new Vector2(enemy.Transform.Position.X, enemy.Transform.Position.Y);
        // The road leaves the screen; the number stands just inside its edge.
        var at = new Vector3(Math.Clamp(exit.X, -Enemy.FieldHalfWidth + 0.3f, Enemy.FieldHalfWidth - 0.3f), Math.Clamp(exit.Y, -Enemy.FieldHalfHeight, Enemy.FieldHalfHeight - 0.6f), 0f);
        Float(Signed('-', hearts), at, HeartColor, 0.62f);
        // With fewer flashes asked for, the edge only glows faintly instead of pulsing red.
        _pulse = PlayerOptions.On(GameOption.ReduceFlashes) ? ReducedPulse : 1f;
    }

    private void Float(string text, Vector3 at, Color color, float size = 0.46f)
    {
        if (at.X > 500f) return; // hidden already: nowhere to show it
        int idle = _idleTexts.FirstInactive();
        var free = idle >= 0 ? _texts[idle] : Create();
        if (free.m_label is not null) free.m_label.Size = size;
        free.Play(text, at + new Vector3(0f, 0.5f, 0f), color);
    }

    private FloatingText Create()
    {
        var o = World.CreateObject("FloatingText", active: false);
        var label = o.AddComponent(new TextLabel { Size = 0.46f, SortingOrder = 120, OutlineWidth = 0.05f });
        var text = o.AddComponent(new FloatingText { m_label = label });
        _texts.Add(text);
        _idleTexts.Add(o);
        return text;
    }

    protected override void Update()
    {
        if (_pulse <= 0f && LIST_EDGE.Count > 0 && LIST_EDGE[0].Color.A <= 0f) return;
        _pulse = MathF.Max(0f, _pulse - World.Clock.RealDeltaTime / PulseSeconds);
        float a = _pulse * _pulse;
        for (int i = 0; i < LIST_EDGE.Count; i++)
        {
            var c = LIST_EDGE[i].Color;
            LIST_EDGE[i].Color = c.WithAlpha(a * EdgeStrength(i));
        }
    }

    /// <summary>Strips are built outermost first, four to an edge.</summary>
    public static float EdgeStrength(int strip) => (strip % 4) switch { 0 => 0.55f, 1 => 0.36f, 2 => 0.2f, _ => 0.08f };

}
