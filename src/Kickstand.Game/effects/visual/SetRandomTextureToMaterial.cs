using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Effects;

/// <summary>Each time its object is shown, puts one of a few pictures into a texture slot of a renderer's material.</summary>
public class SetRandomTextureToMaterial : Behaviour
{
    public Texture2D[] Tex = [];
    public Renderer? render;
    public string TextureName = "_mask3";

    protected override void OnEnable()
    {
        if (render is not null && ZelkHelper.GetOneFromArray(Tex) is { } picture) render.Material.SetTexture(TextureName, picture);
    }
}
