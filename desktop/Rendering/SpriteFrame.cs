using System.Numerics;
using Raylib_cs;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// One picture ready to draw: a region of an atlas texture, its size in world units (or canvas units for
/// interface pictures, where 1 world unit = 100 canvas units), and its pivot as a fraction of the picture
/// from the top left. <see cref="FlippedY"/> marks render-texture regions stored upside down.
/// </summary>
public readonly record struct SpriteFrame(Texture2D Texture, Rectangle Source, Vector2 WorldSize, Vector2 Pivot, bool FlippedY = true);
