namespace Varnholt.Engine.Rendering;

/// <summary>
/// Draws a named sprite at its object's transform. The host's painter registry turns the name into a
/// picture and knows its size in world units. Units draw by sorting order, then by depth (position z),
/// higher depth first, so a unit lower on the map (z = y) draws in front.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private string? _sprite;

    /// <summary>The sprite drawn: the playing clip's current frame when an animator drives this renderer.</summary>
    public string? Sprite
    {
        get => Animator?.CurrentSprite ?? _sprite;
        set => _sprite = value;
    }

    /// <summary>The animator on the same object, once it has bound itself here.</summary>
    public SpriteAnimator? Animator { get; internal set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Extra scale on top of the transform, for sprites whose painter size is not the wanted one.</summary>
    public float Scale { get; set; } = 1f;

    protected override void OnEnable() => World.Rendering.Sprites.Add(this);
    protected override void OnDisable() => World.Rendering.Sprites.Remove(this);
}
