using Kickstand.Engine;

namespace Kickstand.Game.Level;

/// <summary>Lets the intro rider's animation send it on to the second wall.</summary>
public class AnimatorScript : Behaviour
{
    public void GoToNextWall()
    {
        if (GetComponentInParent<CutSceneController>() is { } cutScene) cutScene.MoveTowardsRightWall = true;
        GetComponent<Animator>()?.SetTrigger("idle");
    }
}
