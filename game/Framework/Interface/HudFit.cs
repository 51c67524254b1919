using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// The battle's top bar at a larger interface size: when the row of counters would run into the right-hand
/// counters and buttons, the wave counter (and the last-wave banner under it) moves down to a second row
/// under the hearts.
/// </summary>
public sealed class HudFit : Component
{
    public RectWidget? m_wave;
    public RectWidget? m_lastWave;
    public Vector2 vWaveRow1, vWaveRow2, vLastWaveRow1, vLastWaveRow2;
    /// <summary>The narrowest layout width (reference units) at which the bar still fits one row.</summary>
    public float fOneRowWidth = 1700f;

    protected override void Update()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        bool twoRows = canvas.ReferenceSize.X < fOneRowWidth;
        if (m_wave is not null) m_wave.Position = twoRows ? vWaveRow2 : vWaveRow1;
        if (m_lastWave is not null) m_lastWave.Position = twoRows ? vLastWaveRow2 : vLastWaveRow1;
    }
}
