namespace Varnholt.Engine.Rendering;

/// <summary>A named sequence of sprite frames.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<string> Frames, float FramesPerSecond = 10f, bool Loop = true);
