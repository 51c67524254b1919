namespace SHOP;

/// <summary>The shop's panels with their tabs, in authored order (Gems, PowerUps, Coins, Towers).</summary>
public sealed class PanelManager : TheGeneric<PanelElement>
{
    public void Init()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }
}
