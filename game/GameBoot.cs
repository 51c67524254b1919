using Varnholt.Game.Authoring;

namespace Varnholt.Game;

/// <summary>
/// Wires the game into a world: registers every template and scene builder.
/// The host calls this once after creating the world; tests call it for a headless game.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Builds, on a worker thread, what the game's start will need and can be built apart from the world:
    /// the save file's XML serializer (the costliest part of loading the profile the first time). The
    /// host calls this before opening its window; the start then finds it ready, or waits for the rest of
    /// it. Nothing here touches a world or a mutable static.
    /// </summary>
    public static void WarmUpInBackground() => Task.Run(() =>
    {
        try
        {
            Progression.PlayerDataXml.Read(Progression.PlayerDataXml.Write(new ThePlayerData()));
        }
        catch (Exception ex)
        {
            // Only time is at stake: the start builds it again and reports whatever is really wrong.
            Log.Warning($"Start-up warm-up failed: {ex.Message}");
        }
    });

    /// <summary>The scenes <see cref="Install"/> registers, known without a world: a command checks a
    /// scene's name before it opens a window.</summary>
    public static IReadOnlyList<string> SceneNames { get; } =
    [
        MenuAuthoring.SceneName, LevelSelectionAuthoring.SceneName, BattleAuthoring.SceneName, EndGameAuthoring.SceneName,
        UpgradeSceneAuthoring.SceneName, EncyclopediaSceneAuthoring.SceneName, LevelPreviewScene.SceneName,
        Achievements.AchievementsScreen.SceneName, Screens.Records.RecordsScreen.SceneName,
        Screens.HeroRoom.HeroRoomScreen.SceneName,
    ];

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The game's static names read this world from here on, whatever was reset since it was made.
        world.Enter();
        // Each subsystem's authoring adds its templates and scenes here.
        Audio.AudioAuthoring.Register(world);
        ServiceAuthoring.Register(world);
        DataManagerAuthoring.Register(world);
        LevelAuthoring.Register(world, BattleLevelAuthoring.Attach);
        PlatformAuthoring.Register(world);
        BattleAuthoring.Register(world);
        Heroes.HeroAuthoring.Register(world);
        TowerAuthoring.Register(world);
        LevelPreviewScene.Register(world);
        StatsAuthoring.Register(world);
        CheckInAuthoring.Register(world);
        PopupAuthoring.Register(world);
        Framework.Interface.ScreenNoticeLayout.Register(world);
        MenuAuthoring.Register(world);
        LevelSelectionAuthoring.Register(world);
        EndGameAuthoring.Register(world);
        UpgradeSceneAuthoring.Register(world);
        EncyclopediaSceneAuthoring.Register(world);
        Screens.Records.RecordsSceneAuthoring.Register(world);
        Screens.HeroRoom.HeroRoomAuthoring.Register(world);
        Achievements.AchievementsSceneAuthoring.Register(world);
        Achievements.AchievementWatchLayout.Register(world);

        // Last, once every template is registered: the data root loads or creates the profile, and the
        // language files are read now, so a broken one is reported at start rather than on first use.
        DataManagerAuthoring.Create(world);
        ServiceAuthoring.StartLocalization();
        Achievements.AchievementWatchLayout.Create(world);
    }
}
