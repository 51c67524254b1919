namespace Varnholt.Game.Framework.Interface;

/// <summary>Plays a picture's frames on an interface image (a walking enemy on a card), in real time.</summary>
public sealed class UiFrames : Component
{
    public UiImage? Image;
    public IReadOnlyList<string> Frames = [];
    public float FramesPerSecond = 8f;

    private float _time;

    public void Play(IReadOnlyList<string> frames)
    {
        Frames = frames;
        _time = 0f;
        if (Image is not null && frames.Count > 0) Image.Sprite = frames[0];
    }

    protected override void Update()
    {
        if (Image is null || Frames.Count == 0) return;
        _time += World.Clock.RealDeltaTime;
        int frame = (int)(_time * FramesPerSecond) % Frames.Count;
        Image.Sprite = Frames[frame];
    }
}
