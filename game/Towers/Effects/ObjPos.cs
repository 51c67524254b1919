using System.Numerics;

namespace Varnholt.Game.Towers.Effects;

/// <summary>Gives each child of a group the depth of its height when the group first shows, so the
/// group's members (the soldiers of a reinforcement) draw in front of each other the right way.</summary>
public sealed class ObjPos : Component
{
    public Transform? m_tranform;
    public Transform? m_tranChild;
    public Vector3 vPosChild;

    protected override void Start()
    {
        m_tranform = Transform;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            m_tranChild = Object.GetChild(i).Transform;
            var p = m_tranChild.Position;
            vPosChild = new Vector3(p.X, p.Y, p.Y);
            m_tranChild.Position = vPosChild;
        }
    }
}
