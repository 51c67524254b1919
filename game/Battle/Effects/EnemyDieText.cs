using System.Numerics;

namespace Varnholt.Game.Battle.Effects;

/// <summary>The comic word that pops up where an enemy fell: a random picture at a slight random tilt.</summary>
public sealed class EnemyDieText : Component
{
    public Transform? m_tranOfRender;
    public SpriteRenderer? m_spriteRender;
    public List<string> LIST_SPRITE = new();
    public int _index;

    protected override void Awake()
    {
        m_spriteRender ??= Object.GetComponentInChildren<SpriteRenderer>();
        m_tranOfRender ??= m_spriteRender?.Transform;
    }

    protected override void OnEnable()
    {
        // Looks only: drawn from the cosmetic source so a death word never shifts the battle's own draws.
        int degrees = World.CosmeticRandom.Range(-13, 13);
        if (m_tranOfRender is not null) m_tranOfRender.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        if (LIST_SPRITE.Count == 0) return;
        _index = World.CosmeticRandom.Range(0, LIST_SPRITE.Count);
        if (m_spriteRender is not null) m_spriteRender.Sprite = LIST_SPRITE[_index];
    }
}
