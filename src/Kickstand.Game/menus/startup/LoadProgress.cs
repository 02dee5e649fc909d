namespace Kickstand.Game.Menus;

/// <summary>A scene load reports 0.9 once it is ready to come in; the bars show that as full.</summary>
public static class LoadProgress
{
    public const float Ready = 0.9f;

    public static float Shown(float progress) => MathF.Min(1f, progress / Ready);
}
