namespace Varnholt.Game.Screens.Popups;

/// <summary>The quit confirmation: OK closes the game half a second later (the profile is saved on the way out).</summary>
public sealed class Quit : PopUp
{
    public const float QuitDelay = 0.5f;

    public UiButton? buOk;
    private bool _quitting;

    public override UiButton? MainButton => buOk;

    public override void Setup()
    {
        base.Setup();
        if (buOk is not null) buOk.OnClick += () => { if (!_quitting) StartRoutine(IeQuit()); };
    }

    public IEnumerator<Wait> IeQuit()
    {
        _quitting = true;
        BattleScenes.ShowInterstitial();
        yield return Wait.ForRealSeconds(QuitDelay);
        Log.Info("QUIT: the player closed the game.");
        World.Services.Lifecycle.RequestQuit();
    }

    public override void OnHidden()
    {
        base.OnHidden();
        _quitting = false;
    }
}
