/*
 * Builds a sky object with cloud billboards spaced evenly on a circle, and gives one material to
 * the turning component, the dome and the billboards, so a change to it reaches them all.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Content;

/// <summary>A ring of far clouds around the camera that turns slowly: the turning sky of a riding scene.</summary>
public static class SkyRing
{
    public const float Radius = 330f;
    public const int Clouds = 14;

    /// <summary>Degrees per second the sky turns.</summary>
    public const float Turn = 1.5f;

    public static SceneObject Build()
    {
        var sky = new SceneObject("Sky");
        // A material of its own, so changes made for this sky are not made on
        // SceneryMaterials.Cloud itself.
        var material = new Material(SceneryMaterials.Cloud) { Name = "Sky clouds" };
        var rotate = sky.AddComponent<SkyRotate>();
        (rotate.skyMaterial, rotate.Speed) = (material, Turn);
        sky.AddComponent<SkyDome>().skyMaterial = material;
        for (int i = 0; i < Clouds; i++)
        {
            float angle = MathF.Tau * i / Clouds;
            // One sample sets both height and width, so higher clouds are also larger: n = 0.5
            // gives a height of 90 and a size of 120 by 48.
            float n = PerlinNoise.Sample(i * 0.61f, 4.2f);
            var cloud = sky.CreateChild("Cloud");
            cloud.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * Radius, 70f + n * 40f, MathF.Cos(angle) * Radius);
            var billboard = cloud.AddComponent<BillboardRenderer>();
            (billboard.Texture, billboard.SharedMaterial, billboard.KeepUpright) = (SceneryTextures.Cloud, material, true);
            float width = 90f + n * 60f;
            billboard.Size = new Vector2(width, width * 0.4f);
        }
        return sky;
    }
}
