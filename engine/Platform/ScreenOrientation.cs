namespace Varnholt.Engine.Platform;

public enum ScreenOrientation { Landscape, Portrait }
