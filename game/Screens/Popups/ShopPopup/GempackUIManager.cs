namespace SHOP;

public sealed class GempackUIManager : TheGeneric<GemTrackUI>
{
    public void Init()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }
}
