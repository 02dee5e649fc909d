using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A ring of reusable copies of a template. The first calls make copies (one fewer than the configured
/// number, but always at least one); later calls hand the copies out again in turn, oldest first, even while
/// one is still in use.
/// </summary>
public class PoolManager : Behaviour
{
    public int NoOfObjectsToBeCreated = 30;
    public List<SceneObject> AllObjects = new();
    public SceneObject? Template;
    public int SlectedIndex;
    public int currentObjectGenerattionCount;
    public string NameToAppend = "";
    public SceneObject? selected;

    public SceneObject? GetBulletObject()
    {
        if (Template is null)
        {
            Log.Warn($"{SceneObject.Path}: the pool has no template to copy");
            return null;
        }
        if (currentObjectGenerattionCount < Math.Max(1, NoOfObjectsToBeCreated - 1))
        {
            selected = Instantiate(Template, Transform);
            AllObjects.Add(selected);
            currentObjectGenerattionCount++;
        }
        else
        {
            selected = AllObjects[SlectedIndex];
            SlectedIndex = (SlectedIndex + 1) % AllObjects.Count;
        }
        selected.Name = NameToAppend;
        selected.SetActive(true);
        return selected;
    }
}
