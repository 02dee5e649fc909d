namespace Kickstand.Engine;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>Calls the contact hooks of every live behaviour on an object; a failing hook is logged and the others still run.</summary>
internal static class ContactHooks
{
    private static readonly Action<Behaviour, Collision>[] CollisionHooks =
    {
        static (b, c) => b.OnCollisionEnter(c), static (b, c) => b.OnCollisionStay(c), static (b, c) => b.OnCollisionExit(c),
    };

    private static readonly Action<Behaviour, Collider>[] TriggerHooks =
    {
        static (b, c) => b.OnTriggerEnter(c), static (b, c) => b.OnTriggerStay(c), static (b, c) => b.OnTriggerExit(c),
    };

    public static void Collision(SceneObject? receiver, ContactPhase phase, Collision collision)
        => Call(receiver, CollisionHooks[(int)phase], collision, "OnCollision", phase);

    public static void Trigger(SceneObject? receiver, ContactPhase phase, Collider other)
        => Call(receiver, TriggerHooks[(int)phase], other, "OnTrigger", phase);

    /// <summary>The second object that hears about a collider's contacts: its body's, when that is another object.</summary>
    public static SceneObject? BodyObject(Collider collider)
    {
        var body = collider.Attached;
        return body is not null && body.SceneObject != collider.SceneObject ? body.SceneObject : null;
    }

    private static void Call<T>(SceneObject? receiver, Action<Behaviour, T> hook, T argument, string family, ContactPhase phase)
    {
        if (receiver is null || receiver.IsDestroyed) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b) continue;
            try
            {
                hook(b, argument);
            }
            catch (Exception ex)
            {
                Lifecycle.Report(b, family + phase, ex);
            }
        }
    }
}
