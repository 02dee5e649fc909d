namespace Kickstand.Engine;

public abstract partial class Behaviour
{
    /// <summary>A collider of this object (or of this object's rigid body) started touching another one. Called inside the physics step.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Every physics step while the two colliders keep touching.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The two colliders stopped touching, or one of them was switched off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>This object entered a trigger, or something entered this object's trigger; once per body per pass.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, or one of the colliders was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
}
