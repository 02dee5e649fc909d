using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>The one cross-promotion client of a run, made by the first scene that needs it.</summary>
public static class CrossPromo
{
    public static void Ensure()
    {
        if (SceneObject.FindWithTag(Get_Data_From_Server.ObjectTag) is null) new SceneObject("CrossPromo").AddComponent<Get_Data_From_Server>();
    }
}
