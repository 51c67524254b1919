namespace SHOP;

public sealed class PowerUpUIManager : TheGeneric<PowerUpTrackUI>
{
    public void Init()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }

    public void UpdateUIStatus()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].UpdateUIStatus();
    }
}
