using Kickstand.Engine;

namespace Kickstand.Game.Core;

public static class Extensions
{
    /// <summary>
    /// Maps <paramref name="value"/> from the range from1..to1 onto from2..to2. Clamped, the value first becomes
    /// from1 when below it, else to1 when above it, so a reversed source range always yields one of its ends.
    /// </summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2, bool isClamped = false)
    {
        if (isClamped)
        {
            if (value < from1) value = from1;
            else if (value > to1) value = to1;
        }
        return (to2 - from2) * ((value - from1) / (to1 - from1)) + from2;
    }

    /// <summary><paramref name="target"/> itself when named <paramref name="name"/>, else the first such descendant, depth first.</summary>
    public static Transform? Search(this Transform target, string name)
    {
        if (target.Name == name) return target;
        for (int i = 0; i < target.ChildCount; i++)
        {
            var hit = target.GetChild(i).Search(name);
            if (hit is not null) return hit;
        }
        return null;
    }
}
