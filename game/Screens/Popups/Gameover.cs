using System.Globalization;
using Varnholt.Game.Screens.Popups;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The lost battle: says how far the player got and offers to play it again (or go back to the map).</summary>
public sealed class Gameover : PopUp
{
    public UiButton? buReplay;
    /// <summary>Back to the map; hidden while the game has no map.</summary>
    public UiButton? buNext;
    /// <summary>"WAVE 3 / 20" under the title.</summary>
    public UiText? txtWave;
    public UiRow? rowButtons;
    /// <summary>Watches the battle just played from its start; hidden when none was recorded.</summary>
    public UiButton? buWatch;

    public override UiButton? MainButton => buReplay;

    public override void Setup()
    {
        base.Setup();
        if (buReplay is not null) buReplay.OnClick += ButtonReplay;
        if (buNext is not null) buNext.OnClick += ButtonNext;
        if (buWatch is not null) buWatch.OnClick += () => Varnholt.Game.Replays.WatchReplay.Watch(World);
    }

    public override void OnShown()
    {
        base.OnShown();
        if (txtWave is not null && TheLevel.Instance is { } level)
        {
            int reached = Math.Clamp(level.iCurrentWave + 1, 0, level.iMAX_WAVE_CONFIG);
            txtWave.Show("defeat.wave_of", reached, level.iMAX_WAVE_CONFIG);
        }
        buNext?.Object.SetActive(World.Scenes.Exists(nameof(SCENE.LevelSelection)));
        buWatch?.Object.SetActive(Varnholt.Game.Replays.WatchReplay.Offered() is not null);
        rowButtons?.Arrange();
        TheEventManager.EventGameDefeat(0);
    }

    public void ButtonReplay()
    {
        BattleScenes.ShowInterstitial();
        HeroField.CarryIntoNextBattle(World);
        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Gameplay, false);
    }

    public void ButtonNext()
    {
        BattleScenes.ShowInterstitial();
        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, false);
    }
}
