namespace Varnholt.Game.Framework;

/// <summary>
/// Base of every dialog. A popup lives inactive under the popup manager's canvas and is opened and closed
/// only through <see cref="ThePopupManager"/>. The engine's hooks map onto the popup's own steps:
/// each activation is <see cref="OnShown"/>, each deactivation <see cref="OnHidden"/>, and the first
/// frame after the first activation is <see cref="Setup"/>, where buttons get their handlers.
/// </summary>
public class PopUp : Component
{
    public ThePopupManager.POP_UP ePopUp;
    /// <summary>Closes the popup; popups that must be answered (the battle results) have none.</summary>
    public UiButton? buClose;
    protected bool isShowing;

    public ThePopupManager.POP_UP ePOPUP => ePopUp;

    /// <summary>The button Enter presses while this popup is in front; none where no answer is the obvious one.</summary>
    public virtual UiButton? MainButton => null;
    public bool IS_SHOWING => isShowing;

    protected sealed override void OnEnable() => OnShown();
    protected sealed override void Start() => Setup();
    protected sealed override void OnDisable() => OnHidden();

    public virtual void Setup()
    {
        if (buClose is { } close) close.OnClick += () => SetButton(close);
    }

    public virtual void SetButton(UiButton _bu)
    {
        if (_bu == buClose) ThePopupManager.Instance?.Hide(ePopUp);
    }

    public virtual void OnShown() => isShowing = true;

    public virtual void OnHidden() => isShowing = false;

    /// <summary>Activates or deactivates the popup's object, which runs <see cref="OnShown"/> or <see cref="OnHidden"/>.</summary>
    public void Active(bool _active)
    {
        // One line per opening and closing: the window tests wait on it before their next click.
        if (Object.ActiveSelf != _active) Log.Info(LogLines.Popup(ePOPUP.ToString(), _active) + ".");
        Object.SetActive(_active);
    }

    /// <summary>Connects a button to <see cref="SetButton"/> with itself; a missing button is skipped.</summary>
    protected void Connect(UiButton? button)
    {
        if (button is not null) button.OnClick += () => SetButton(button);
    }
}
