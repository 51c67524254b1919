namespace Varnholt.Game.Battle.Enemies;

/// <summary>Chooses which of an enemy's two animations plays, and how fast.</summary>
public sealed class EnemyAnimation : Component
{
    public enum ANI
    {
        Move = 0,
        Attack = 1,
    }

    public SpriteAnimator? m_animator;
    public string? m_aniMove;
    /// <summary>Flying kinds have no attack clip.</summary>
    public string? m_aniAttack;
    public float fSpeedAnimation = 1f;

    protected override void Awake() => m_animator ??= Object.GetComponentInChildren<SpriteAnimator>();

    public void Play(ANI _ani, float _speed)
    {
        if (m_animator is null) return;
        m_animator.Speed = _speed;
        if (_ani == ANI.Move)
        {
            if (m_aniMove is not null) m_animator.Play(m_aniMove, restart: false);
        }
        else if (m_aniAttack is not null)
        {
            // Every attack tick swings again from the first frame.
            m_animator.Play(m_aniAttack, restart: true);
        }
    }

    public void Stop()
    {
        if (m_animator is not null) m_animator.Speed = 0f;
    }
}
