namespace Kickstand.Engine;

/// <summary>
/// Code that poses an animated character from its animator's parameters: each frame, after the components'
/// updates, it reads the floats, bools and triggers it knows and sets its bones' transforms.
/// A copy made from a template shares its provider: find the bones through the animator passed in.
/// </summary>
public interface IPoseProvider
{
    void ApplyPose(Animator animator, float deltaSeconds);
}
