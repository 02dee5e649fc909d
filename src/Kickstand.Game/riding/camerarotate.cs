/*
 * Each frame adds pointer movement to one running angle, clamps it and writes it to the transform;
 * recoil adds to the same angle and is clamped on the next Update.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>Tilts the camera up and down with the pointer, slower while aiming, within ±70°; recoil kicks it up.</summary>
public class camerarotate : Behaviour
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float speed = 1f;
    public float smooth = 0.5f;

    protected override void Update()
    {
        sensitivityY = Input.GetButton("Aim") ? aimSens : normalSens;
        rotationY += Input.GetAxis("Mouse Y") * sensitivityY * smooth * Time.DeltaTime * speed;
        rotationY = Math.Clamp(rotationY, minimumY, maximumY);
        // The sign is flipped so that a larger rotationY looks up; yaw is kept and roll cleared.
        Transform.LocalEulerAngles = new System.Numerics.Vector3(-rotationY, Transform.LocalEulerAngles.Y, 0f);
    }

    public void dorecoil(float recoil) => rotationY += Time.DeltaTime * recoil * 20f;
}
