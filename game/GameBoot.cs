using Varnholt.Game.Authoring;

namespace Varnholt.Game;

/// <summary>
/// Wires the game into a world: registers every template and scene builder.
/// The host calls this once after creating the world; tests call it for a headless game.
/// </summary>
public static class GameBoot
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Each subsystem's authoring adds its templates and scenes here.
        Audio.AudioAuthoring.Register(world);
        ServiceAuthoring.Register(world);
        DataManagerAuthoring.Register(world);
        LevelAuthoring.Register(world, BattleLevelAuthoring.Attach);
        PlatformAuthoring.Register(world);
        BattleAuthoring.Register(world);
        TowerAuthoring.Register(world);
        LevelPreviewScene.Register(world);
        StatsAuthoring.Register(world);
        CheckInAuthoring.Register(world);
        PopupAuthoring.Register(world);
        MenuAuthoring.Register(world);
        LevelSelectionAuthoring.Register(world);
        EndGameAuthoring.Register(world);
        UpgradeSceneAuthoring.Register(world);
        EncyclopediaSceneAuthoring.Register(world);

        // Last, once every template is registered: the data root loads or creates the profile, and the
        // language files are read now, so a broken one is reported at start rather than on first use.
        DataManagerAuthoring.Create(world);
        ServiceAuthoring.StartLocalization();
    }
}
