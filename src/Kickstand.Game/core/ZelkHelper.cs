using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>Small stateless helpers: a wait-then-call sequence and random picks.</summary>
public static class ZelkHelper
{
    /// <summary>A timed sequence that waits <paramref name="time"/> seconds of game time, then calls once; start it on a component.</summary>
    public static IEnumerator waitThenCallback(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    /// <summary>
    /// A random element other than the last one (the last is never picked; a one-element array gives its
    /// only element); the type's default for an empty array.
    /// </summary>
    public static T? GetOneFromArray<T>(T[] array) => GetOneFromList(array);

    /// <inheritdoc cref="GetOneFromArray{T}"/>
    public static T? GetOneFromList<T>(IList<T> list)
    {
        if (list.Count == 0) return default;
        return list[GameRandom.Range(0, list.Count - 1)];
    }

    /// <summary>Shuffles in place: element i swaps with a random one from i to the end.</summary>
    public static void randomizeList<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A random world point inside the box: its scaled centre plus a random offset within its scaled half size per axis.</summary>
    public static Vector3 GetRandomPointInBoxCollider(BoxCollider box)
    {
        var t = box.Transform;
        var scale = t.LossyScale;
        var half = box.Size * scale / 2f;
        var offset = new Vector3(GameRandom.Range(-half.X, half.X), GameRandom.Range(-half.Y, half.Y), GameRandom.Range(-half.Z, half.Z));
        return t.Position + box.Center * scale + offset;
    }
}
