using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>The first object of its kind in a run survives every scene change; any later one removes itself.</summary>
public class infinite_object : Behaviour
{
    public static bool objCreated;

    protected override void Awake()
    {
        if (objCreated)
        {
            Destroy(SceneObject);
            return;
        }
        SceneObject.KeepAcrossScenes();
        objCreated = true;
    }
}
