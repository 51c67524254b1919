using Varnholt.Game.Framework.Options;

namespace Varnholt.Game.Battle.Effects;

/// <summary>Plays a pooled effect's animation from its first frame each time the effect is taken from its pool.</summary>
public sealed class EffectRestart : Component
{
    public string Clip = "play";
    /// <summary>A bright burst (an explosion): drawn dimmer when the player asked for fewer flashes.</summary>
    public bool Flash;
    public const float ReducedFlashAlpha = 0.55f;
    private SpriteAnimator? _animator;
    private SpriteRenderer? _sprite;

    protected override void Awake()
    {
        _animator = GetComponent<SpriteAnimator>();
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        _animator?.Play(Clip);
        if (Flash && _sprite is not null) _sprite.Color = _sprite.Color.WithAlpha(PlayerOptions.On(GameOption.ReduceFlashes) ? ReducedFlashAlpha : 1f);
    }
}
