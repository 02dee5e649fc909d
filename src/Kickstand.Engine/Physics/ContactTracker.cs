using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Turns the solver's contacts into enter, stay and exit per pair of colliders. A pair counts as touching while
/// one of its points is closer than <see cref="Skin"/>; it ends after two steps without one (the solver may drop
/// a contact for a single step), or at once when either collider leaves the world or stops colliding.
/// </summary>
internal sealed class ContactTracker
{
    private const float Skin = 0.02f;

    private sealed class Pair
    {
        public Collider A = null!, B = null!;
        public SceneObject? BodyObjectA, BodyObjectB;
        public int SeenStep, Missed;
        public bool Sleeping;
        public ContactPhase Phase;
        public readonly List<ContactPoint> PointsOnA = new(4);
        public readonly List<Vector3> ImpulsesOnA = new(4);
        public readonly Collision ForA = new(), ForB = new();
    }

    private readonly PhysicsSystem _system;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly Stack<Pair> _spare = new();
    private readonly List<Pair> _events = new();
    private readonly List<long> _finished = new();
    private readonly List<Pair> _released = new();
    private int _step;

    public ContactTracker(PhysicsSystem system) => _system = system;

    public void Collect()
    {
        _step++;
        var contacts = _system.World.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++) Read(ref contacts[i]);

        foreach (var (key, pair) in _pairs)
        {
            bool gone = !pair.A.InWorld || !pair.B.InWorld || !_system.Rules.MayTouch(pair.A, pair.B);
            if (pair.SeenStep == _step && !gone)
            {
                pair.Missed = 0;
                if (pair.Phase == ContactPhase.Stay && pair.Sleeping) continue;
                _events.Add(pair);
            }
            else if (gone || ++pair.Missed >= 2)
            {
                _finished.Add(key);
                if (pair.Phase == ContactPhase.Enter) continue;
                pair.Phase = ContactPhase.Exit;
                pair.PointsOnA.Clear();
                pair.ImpulsesOnA.Clear();
                _events.Add(pair);
            }
        }
        foreach (var key in _finished)
        {
            _released.Add(_pairs[key]);
            _pairs.Remove(key);
        }
        _finished.Clear();
    }

    public void Dispatch()
    {
        foreach (var pair in _events)
        {
            var phase = pair.Phase;
            FillViews(pair);
            ContactHooks.Collision(pair.A.SceneObject, phase, pair.ForA);
            ContactHooks.Collision(pair.BodyObjectA, phase, pair.ForA);
            ContactHooks.Collision(pair.B.SceneObject, phase, pair.ForB);
            ContactHooks.Collision(pair.BodyObjectB, phase, pair.ForB);
            if (phase == ContactPhase.Enter) pair.Phase = ContactPhase.Stay;
        }
        _events.Clear();
        foreach (var pair in _released) _spare.Push(pair);
        _released.Clear();
    }

    /// <summary>Every pair in touch, for a pass that ends them all (scene teardown needs none).</summary>
    public void Clear() => _pairs.Clear();

    private void Read(ref ContactData data)
    {
        var first = _system.ColliderOf(data.Key.Key1);
        var second = _system.ColliderOf(data.Key.Key2);
        if (first is null || second is null) return;

        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        var onBody1 = first.HostBody is { } host && host.Handle == data.Body1 ? first : second;
        var onBody2 = onBody1 == first ? second : first;
        // The pair keeps the collider made first as A; the library's normal points from body 1 toward body 2.
        var a = onBody1.InstanceId < onBody2.InstanceId ? onBody1 : onBody2;
        var b = a == onBody1 ? onBody2 : onBody1;
        bool aOnBody2 = a == onBody2;

        Pair? pair = null;
        uint usage = data.UsageMask;
        for (int k = 0; k < 4; k++)
        {
            // Bits 0–3 are live points, bits 4–7 points the solver used last (continuous contacts live there).
            if ((usage & (0x11u << k)) == 0) continue;
            ref var point = ref Slot(ref data, k);
            var point1 = body1.Position + point.RelativePosition1;
            var point2 = body2.Position + point.RelativePosition2;
            float penetration = JVector.Dot(point1 - point2, point.Normal);
            if (penetration < -Skin) continue;

            pair ??= Touch(a, b);
            Vector3 normalOnA = aOnBody2 ? point.Normal : -point.Normal;
            var contact = new ContactPoint((point1 + point2) * 0.5f, normalOnA, -penetration, a, b);
            pair.PointsOnA.Add(contact);
            pair.ImpulsesOnA.Add(normalOnA * point.Impulse);
        }
        if (pair is not null) pair.Sleeping &= Resting(ref body1) && Resting(ref body2);
    }

    private static bool Resting(ref RigidBodyData body) => !body.IsActive || body.MotionType != MotionType.Dynamic;

    private Pair Touch(Collider a, Collider b)
    {
        long key = ((long)a.InstanceId << 32) | (uint)b.InstanceId;
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
            pair.A = a;
            pair.B = b;
            pair.BodyObjectA = ContactHooks.BodyObject(a);
            pair.BodyObjectB = ContactHooks.BodyObject(b);
            pair.Phase = ContactPhase.Enter;
            pair.Missed = 0;
            pair.SeenStep = 0;
            _pairs.Add(key, pair);
        }
        if (pair.SeenStep != _step)
        {
            pair.SeenStep = _step;
            pair.Sleeping = true;
            pair.PointsOnA.Clear();
            pair.ImpulsesOnA.Clear();
        }
        return pair;
    }

    private static void FillViews(Pair pair)
    {
        var velocityA = pair.A.Attached?.StepStartVelocity ?? Vector3.Zero;
        var velocityB = pair.B.Attached?.StepStartVelocity ?? Vector3.Zero;
        pair.ForA.Begin(pair.B, velocityB - velocityA);
        pair.ForB.Begin(pair.A, velocityA - velocityB);
        for (int i = 0; i < pair.PointsOnA.Count; i++)
        {
            var p = pair.PointsOnA[i];
            pair.ForA.Add(p, pair.ImpulsesOnA[i]);
            pair.ForB.Add(new ContactPoint(p.Point, -p.Normal, p.Separation, pair.B, pair.A), -pair.ImpulsesOnA[i]);
        }
    }

    private static ref ContactData.Contact Slot(ref ContactData data, int k)
    {
        switch (k)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
