/*
 * Works out the neighbouring page on a key press, stores it as the "page" argument and reloads the
 * gallery, which builds that page. Setup must come first, as the wrap divides by the total.
 */
namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>Turns gallery pages with the arrow keys.</summary>
public sealed class GalleryPager : Component
{
    private int _page, _total;

    public void Setup(int page, int total)
    {
        _page = page;
        _total = total;
    }

    protected override void Update()
    {
        int next = _page;
        if (World.Input.KeyPressed(Key.Right) || World.Input.KeyPressed(Key.Space)) next = _page % _total + 1;
        // Pages count from 1 and wrap: of 5 pages, Left on page 1 gives (1 + 5 - 2) % 5 + 1 = 5.
        if (World.Input.KeyPressed(Key.Left)) next = (_page + _total - 2) % _total + 1;
        if (next == _page) return;
        World.Scenes.Arguments["page"] = next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        World.Scenes.Load(GalleryScene.Name);
    }
}
