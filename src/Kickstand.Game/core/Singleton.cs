using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A process-wide component that creates itself on first read and survives scene changes. Derive a type
/// from Singleton of itself and read <see cref="mInstance"/>.
/// </summary>
public class Singleton<T> : Behaviour where T : Component, new()
{
    private static T? _mInstance;

    public static T mInstance
    {
        get
        {
            if (_mInstance.IsAlive()) return _mInstance!;
            var found = SceneObject.FindObjectsOfType<T>();
            if (found.Length == 1)
            {
                _mInstance = found[0];
                _mInstance.Name = typeof(T).Name;
                return _mInstance;
            }
            // Duplicates cannot tell which of them holds the truth: all go, a fresh one replaces them.
            foreach (var duplicate in found) EngineObject.Destroy(duplicate.SceneObject);
            var holder = new SceneObject(typeof(T).Name);
            _mInstance = holder.AddComponent<T>();
            holder.KeepAcrossScenes();
            return _mInstance;
        }
        set => _mInstance = value;
    }
}
