using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Turns the solver's contacts into enter, stay and exit per pair of colliders. A pair counts as touching while
/// one of its points is closer than <see cref="Skin"/>; it ends after two steps without one (the solver may drop
/// a contact for a single step), or at once when either collider leaves the world or stops colliding.
/// Resting pairs (both bodies asleep or still) do not report stays.
/// </summary>
internal sealed class ContactTracker : PairTracker<ContactTracker.Pair>
{
    private const float Skin = 0.02f;

    /// <summary>Points a pair holds without growing: four per piece of shape, and a wheel may touch a few pieces at once.</summary>
    internal const int UsualPoints = 16;

    internal sealed class Pair : TrackedPair
    {
        public Collider A = null!, B = null!;
        public SceneObject? BodyObjectA, BodyObjectB;
        public int Missed;
        public bool Sleeping;
        public readonly List<ContactPoint> PointsOnA = new(UsualPoints);
        public readonly List<Vector3> ImpulsesOnA = new(UsualPoints);
        public readonly Collision ForA = new(), ForB = new();
    }

    private readonly PhysicsSystem _system;

    public ContactTracker(PhysicsSystem system) => _system = system;

    protected override void Gather()
    {
        var contacts = _system.World.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++) Read(ref contacts[i]);
    }

    protected override Verdict Review(Pair pair)
    {
        bool gone = !pair.A.InWorld || !pair.B.InWorld || !_system.Rules.MayTouch(pair.A, pair.B);
        if (pair.SeenStep == Step && !gone)
        {
            pair.Missed = 0;
            return pair.Phase == ContactPhase.Stay && pair.Sleeping ? Verdict.Quiet : Verdict.Report;
        }
        return gone || ++pair.Missed >= 2 ? Verdict.End : Verdict.Quiet;
    }

    protected override void Ending(Pair pair)
    {
        pair.PointsOnA.Clear();
        pair.ImpulsesOnA.Clear();
    }

    protected override void Deliver(Pair pair)
    {
        FillViews(pair);
        var phase = pair.Phase;
        ContactHooks.Collision(pair.A.SceneObject, phase, pair.ForA);
        ContactHooks.Collision(pair.BodyObjectA, phase, pair.ForA);
        ContactHooks.Collision(pair.B.SceneObject, phase, pair.ForB);
        ContactHooks.Collision(pair.BodyObjectB, phase, pair.ForB);
    }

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
            pair.PointsOnA.Add(new ContactPoint((point1 + point2) * 0.5f, normalOnA, -penetration, a, b));
            pair.ImpulsesOnA.Add(normalOnA * point.Impulse);
        }
        if (pair is not null) pair.Sleeping &= Resting(ref body1) && Resting(ref body2);
    }

    private static bool Resting(ref RigidBodyData body) => !body.IsActive || body.MotionType != MotionType.Dynamic;

    private Pair Touch(Collider a, Collider b)
    {
        var pair = Track(Key(a, b), out bool isNew);
        if (isNew)
        {
            pair.A = a;
            pair.B = b;
            pair.BodyObjectA = ContactHooks.BodyObject(a);
            pair.BodyObjectB = ContactHooks.BodyObject(b);
            pair.Missed = 0;
        }
        if (pair.SeenStep != Step)
        {
            pair.SeenStep = Step;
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
