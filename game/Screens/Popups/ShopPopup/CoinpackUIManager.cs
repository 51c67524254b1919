namespace SHOP;

public sealed class CoinpackUIManager : TheGeneric<CoinTrackUI>
{
    public void Init()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }
}
