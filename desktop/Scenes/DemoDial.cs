namespace Varnholt.Desktop.Scenes;

/// <summary>Sweeps a radial fill like a skill's cooldown.</summary>
public sealed class DemoDial : Component
{
    private UiImage? _image;

    protected override void Awake() => _image = GetComponent<UiImage>();

    protected override void Update()
    {
        if (_image is not null) _image.FillAmount = (float)(World.Clock.Time * 0.25 % 1.0);
    }
}
