using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>The short intro: the rider drops in, takes on weight at the last wall and fades over to the level on the last ground.</summary>
public class cutscenetemp : Behaviour
{
    public SceneObject? Fader;
    public AudioClip? jumpsound;
    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "LastWall" || GetComponent<Rigidbody>() is not null) return;
        var body = SceneObject.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag != "lastground") return;
        GetComponent<Animator>()?.SetTrigger("last");
        StartSequence(ONFADER());
    }

    /// <summary>For the rider's jump animation to call.</summary>
    public void PlayJumpSound() => source?.PlayOneShot(jumpsound);

    private IEnumerator ONFADER()
    {
        yield return new WaitForRealSeconds(0f);
        Fader?.SetActive(true);
    }
}
