namespace Quorvane.Ui;

/// <summary>
/// A button that locks or frees the screen's rotation. It shows for a while after it appears, after a
/// tap and after the device turns between portrait and landscape, then fades out and lets taps through.
/// </summary>
public sealed class DeviceOrientationLockButton : Component
{
    public float _showDuration = 7f;
    public float _disappearDuration = 1f;
    public UiButton? _button;
    public SceneObject? _lockedState;
    public SceneObject? _unLockedState;
    public UiGroup? _canvasGroup;

    private bool _isVertical;
    private bool _isLocked;
    private float _timer;

    public float Opacity => _canvasGroup?.Alpha ?? 0f;
    public bool TakesTaps => _button is { Enabled: true };

    protected override void Awake()
    {
        if (_button is not null) _button.OnClick += HandleClick;
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        ShowLockState();
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= HandleClick;
    }

    private void HandleClick()
    {
        _timer = 0;
        DeviceOrientationManager.LockOrientation = !DeviceOrientationManager.LockOrientation;
    }

    protected override void Update()
    {
        if (DeviceOrientationManager.IsInputVertical != _isVertical)
        {
            SetTakesTaps(true);
            _timer = 0;
            SetOpacity(1);
            _isVertical = DeviceOrientationManager.IsInputVertical;
        }
        if (DeviceOrientationManager.LockOrientation != _isLocked)
        {
            _isLocked = DeviceOrientationManager.LockOrientation;
            ShowLockState();
        }
        if (_timer < _showDuration)
        {
            _timer += World.Clock.DeltaTime;
            SetOpacity(Math.Clamp((_showDuration - _timer) / _disappearDuration, 0f, 1f));
            if (_timer >= _showDuration) SetTakesTaps(false);
        }
    }

    private void ShowLockState()
    {
        _lockedState?.SetActive(_isLocked);
        _unLockedState?.SetActive(!_isLocked);
    }

    private void SetOpacity(float alpha)
    {
        if (_canvasGroup is not null) _canvasGroup.Alpha = alpha;
    }

    // A faded-out button must not catch taps meant for what lies under it.
    private void SetTakesTaps(bool takes)
    {
        if (_button is null) return;
        _button.Enabled = takes;
        var image = _button.GetComponent<UiImage>();
        if (image is not null) image.RaycastTarget = takes;
    }
}
