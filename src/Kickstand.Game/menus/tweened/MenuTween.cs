using Kickstand.Game.Core;

namespace Kickstand.Game.Menus;

/// <summary>The tweeners that move together under one menu name.</summary>
public sealed class MenuTween
{
    public string MenuName = "";
    public ZelkTweener?[] tweens = [];

    /// <summary>Reverses every tweener, so the same name played twice moves a panel out and back in.</summary>
    public void PlayTween()
    {
        foreach (var tween in tweens) tween?.RevereTween();
    }
}
