using System.Numerics;

namespace Varnholt.Engine.Physics;

/// <summary>Point queries and trigger contacts over the live colliders.</summary>
public sealed class PhysicsWorld
{
    private readonly LiveSet<Collider> _colliders = new();
    // The live triggers, kept as they come and go, so a crowd of plain colliders costs nothing per frame
    // when no trigger is out.
    private readonly LiveSet<Collider> _triggers = new();
    private readonly Comparison<Collider> _byColliderOrder;
    private HashSet<long> _contacts = new();
    private HashSet<long> _nextContacts = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private readonly List<Collider> _scratch = new();

    public PhysicsWorld() => _byColliderOrder = (a, b) => _colliders.IndexOf(a).CompareTo(_colliders.IndexOf(b));

    public int Count => _colliders.Count;

    /// <summary>The live collider at an index, for a walk over all of them (the pad's targets on the map).</summary>
    public Collider this[int index] => _colliders[index];

    internal void Register(Collider c)
    {
        _colliders.Add(c);
        c.InPhysics = true;
        if (c.IsTrigger) _triggers.Add(c);
    }

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        _triggers.Remove(c);
        c.InPhysics = false;
    }

    internal void TriggerFlagChanged(Collider c)
    {
        if (c.IsTrigger) _triggers.Add(c);
        else _triggers.Remove(c);
    }

    /// <summary>The topmost live collider under the point, or none.</summary>
    public Collider? PointQuery(Vector2 point, bool includeTriggers = true)
    {
        Collider? best = null;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (!c.Contains(point)) continue;
            if (best is null || IsAbove(c, best)) best = c;
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> with every live collider under the point, topmost first.</summary>
    public void OverlapPoint(Vector2 point, List<Collider> results)
    {
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Contains(point)) results.Add(_colliders[i]);
        results.Sort(static (a, b) => IsAbove(a, b) ? -1 : IsAbove(b, a) ? 1 : a.CreationIndex.CompareTo(b.CreationIndex));
    }

    /// <summary>Fills <paramref name="results"/> with live colliders whose bounding circle meets the circle.</summary>
    public void OverlapCircle(Vector2 center, float radius, List<Collider> results)
    {
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            float r = radius + c.BoundingRadius;
            if (Vector2.DistanceSquared(center, c.Center) <= r * r) results.Add(c);
        }
    }

    private static bool IsAbove(Collider a, Collider b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return a.CreationIndex > b.CreationIndex; // the later one was drawn last
    }

    /// <summary>
    /// Calls enter handlers on both objects once for each collider that starts to touch a trigger.
    /// A contact that stays does not call again; after it breaks, a new touch calls again.
    /// </summary>
    internal void RunTriggerContacts()
    {
        _nextContacts.Clear();
        _scratch.Clear();
        // Triggers meet the colliders in the order the colliders are kept in.
        for (int i = 0; i < _triggers.Count; i++) _scratch.Add(_triggers[i]);
        if (_scratch.Count > 1) _scratch.Sort(_byColliderOrder);
        for (int t = 0; t < _scratch.Count; t++)
        {
            var trigger = _scratch[t];
            if (!trigger.IsActiveAndEnabled) continue;
            var tc = trigger.Center;
            for (int i = 0; i < _colliders.Count; i++)
            {
                var other = _colliders[i];
                if (other == trigger || other.Object == trigger.Object || !other.IsActiveAndEnabled) continue;
                if (other.IsTrigger && other.CreationIndex < trigger.CreationIndex) continue; // each trigger pair once
                if (!Touches(trigger, tc, other)) continue;
                long key = ((long)trigger.CreationIndex << 32) | (uint)other.CreationIndex;
                _nextContacts.Add(key);
                if (_contacts.Contains(key)) continue;
                Notify(trigger.Object, other);
                Notify(other.Object, trigger);
            }
        }
        (_contacts, _nextContacts) = (_nextContacts, _contacts);
    }

    private static bool Touches(Collider trigger, Vector2 tc, Collider other)
    {
        if (trigger is CircleCollider a && other is CircleCollider b)
        {
            float r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(tc, b.Center) <= r * r;
        }
        if (trigger is BoxCollider box && other is CircleCollider circle) return BoxMeetsCircle(box, circle);
        if (trigger is CircleCollider c2 && other is BoxCollider b2) return BoxMeetsCircle(b2, c2);
        if (trigger is BoxCollider b3 && other is BoxCollider b4)
        {
            var d = b3.Center - b4.Center;
            var h = (b3.WorldSize + b4.WorldSize) * 0.5f;
            return MathF.Abs(d.X) <= h.X && MathF.Abs(d.Y) <= h.Y;
        }
        float rr = trigger.BoundingRadius + other.BoundingRadius;
        return Vector2.DistanceSquared(tc, other.Center) <= rr * rr;
    }

    private static bool BoxMeetsCircle(BoxCollider box, CircleCollider circle)
    {
        var half = box.WorldSize * 0.5f;
        var local = circle.Center - box.Center;
        var nearest = Vector2.Clamp(local, -half, half);
        float r = circle.WorldRadius;
        return Vector2.DistanceSquared(local, nearest) <= r * r;
    }

    private void Notify(SceneObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        _handlers.Clear();
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ITriggerHandler h && comps[i].IsActiveAndEnabled) _handlers.Add(h);
        for (int i = 0; i < _handlers.Count; i++)
        {
            try { _handlers[i].OnTriggerEnter(other); }
            catch (Exception ex) { Log.Exception(ex, $"trigger handler on '{target.Name}'"); }
        }
    }
}
