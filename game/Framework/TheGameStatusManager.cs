/// <summary>The one battle status that moving and shooting parts read every frame.</summary>
public static class TheGameStatusManager
{
    public enum GAME_STATUS
    {
        Loading = 0,
        Playing = 1,
        Pausing = 2,
        Victory = 3,
        Gameover = 4,
    }

    /// <summary>Seconds between the end of a battle and its result popup.</summary>
    public const float ResultPopupDelay = 2f;

    /// <summary>
    /// One world's battle status. A unit that checks it every frame keeps its world's one
    /// (<see cref="StatusOf"/>) and reads the field: finding the current world on every read costs a
    /// thousand enemies a measurable part of the step.
    /// </summary>
    public sealed class WorldStatus
    {
        public GAME_STATUS Current = GAME_STATUS.Loading;
    }

    public static GAME_STATUS CURRENT_STATUS
    {
        get => WorldState.Current.Get<WorldStatus>().Current;
        set => WorldState.Current.Get<WorldStatus>().Current = value;
    }

    /// <summary><paramref name="world"/>'s battle status, to keep.</summary>
    public static WorldStatus StatusOf(World world) => world.State.Get<WorldStatus>();

    public static void SetGameStatus(GAME_STATUS eGameStatus)
    {
        // Only the first end of a running battle opens a popup; a second Gameover, or an end while loading, does not.
        if ((eGameStatus == GAME_STATUS.Victory || eGameStatus == GAME_STATUS.Gameover) && CURRENT_STATUS == GAME_STATUS.Playing)
            ThePopupManager.Instance?.ShowInThisScene(
                eGameStatus == GAME_STATUS.Victory ? ThePopupManager.POP_UP.Victory : ThePopupManager.POP_UP.Gameover,
                ResultPopupDelay);
        CURRENT_STATUS = eGameStatus;
    }

    public static bool CurrentStatus(GAME_STATUS eGameStatus) => CURRENT_STATUS == eGameStatus;

    public static void ResetAll() => CURRENT_STATUS = GAME_STATUS.Loading;
}
