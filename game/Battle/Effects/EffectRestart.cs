namespace Varnholt.Game.Battle.Effects;

/// <summary>Plays a pooled effect's animation from its first frame each time the effect is taken from its pool.</summary>
public sealed class EffectRestart : Component
{
    public string Clip = "play";
    private SpriteAnimator? _animator;

    protected override void Awake() => _animator = GetComponent<SpriteAnimator>();

    protected override void OnEnable() => _animator?.Play(Clip);
}
