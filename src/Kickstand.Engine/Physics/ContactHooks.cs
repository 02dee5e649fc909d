namespace Kickstand.Engine;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>Calls the contact hooks of every live behaviour on an object; a failing hook is logged and the others still run.</summary>
internal static class ContactHooks
{
    public static void Collision(SceneObject? receiver, ContactPhase phase, Collision collision)
    {
        if (receiver is null || receiver.IsDestroyed) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: b.OnCollisionEnter(collision); break;
                    case ContactPhase.Stay: b.OnCollisionStay(collision); break;
                    default: b.OnCollisionExit(collision); break;
                }
            }
            catch (Exception ex)
            {
                Lifecycle.Report(b, "OnCollision" + phase, ex);
            }
        }
    }

    public static void Trigger(SceneObject? receiver, ContactPhase phase, Collider other)
    {
        if (receiver is null || receiver.IsDestroyed) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } b) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: b.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Lifecycle.Report(b, "OnTrigger" + phase, ex);
            }
        }
    }

    /// <summary>The second object that hears about a collider's contacts: its body's, when that is another object.</summary>
    public static SceneObject? BodyObject(Collider collider)
    {
        var body = collider.Attached;
        return body is not null && body.SceneObject != collider.SceneObject ? body.SceneObject : null;
    }
}
