using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.Content.RiderSkeleton;

namespace Kickstand.Game.Content;

/// <summary>One mesh per rider bone, in the bone's frame (+Y along the bone), coloured by the rider's look.</summary>
internal static class RiderMeshes
{
    public static Mesh Build(RiderBone bone, RiderLook look)
    {
        var b = new MeshBuilder();
        float length = Length(bone);
        switch (bone)
        {
            case RiderBone.Hips:
                MeshKit.Block(b, new Vector3(0f, 0.03f, 0f), new Vector3(0.32f, 0.2f, 0.27f), look.Pants);
                MeshKit.Block(b, new Vector3(0f, 0.12f, 0f), new Vector3(0.33f, 0.05f, 0.28f), look.Trim);
                break;
            case RiderBone.Spine:
                MeshKit.Block(b, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.36f, length, 0.25f), look.Suit);
                MeshKit.Block(b, new Vector3(0f, length * 0.62f, 0f), new Vector3(0.37f, 0.09f, 0.26f), look.Trim);
                MeshKit.Block(b, new Vector3(0f, length * 0.92f, 0f), new Vector3(0.46f, 0.12f, 0.26f), look.Suit * 0.85f);
                MeshKit.Block(b, new Vector3(0f, length * 0.55f, -0.13f), new Vector3(0.26f, length * 0.6f, 0.04f), look.Trim);
                break;
            case RiderBone.Head:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, 0.1f, 0f), 0.06f, ColorPalette.Skin, 6);
                MeshKit.Ball(b, new Vector3(0f, 0.17f, 0.01f), new Vector3(0.15f, 0.155f, 0.17f), look.Helmet, 10);
                MeshKit.Block(b, new Vector3(0f, 0.18f, 0.145f), new Vector3(0.2f, 0.075f, 0.06f), ColorPalette.Visor);
                MeshKit.Block(b, new Vector3(0f, 0.07f, 0.15f), new Vector3(0.15f, 0.07f, 0.1f), look.Trim);
                MeshKit.Block(b, new Vector3(0f, 0.29f, 0.15f), new Vector3(0.22f, 0.025f, 0.17f), look.Trim, 12f);
                MeshKit.Block(b, new Vector3(0f, 0.2f, 0f), new Vector3(0.31f, 0.05f, 0.3f), look.Suit);
                break;
            case RiderBone.UpperArmR or RiderBone.UpperArmL:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.06f, look.Suit, 6);
                MeshKit.Ball(b, Vector3.Zero, new Vector3(0.08f), look.Suit * 0.85f, 6);
                break;
            case RiderBone.ForearmR or RiderBone.ForearmL:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.052f, look.Suit, 6, 0.045f);
                MeshKit.Block(b, new Vector3(0f, length * 0.55f, 0f), new Vector3(0.12f, 0.07f, 0.12f), look.Trim);
                MeshKit.Ball(b, new Vector3(0f, length, 0f), new Vector3(0.06f), ColorPalette.Charcoal, 6);
                break;
            case RiderBone.ThighR or RiderBone.ThighL:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.09f, look.Pants, 7, 0.072f);
                MeshKit.Block(b, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.19f, 0.1f, 0.19f), look.Trim);
                break;
            default:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.072f, look.Pants, 7, 0.06f);
                MeshKit.Ball(b, Vector3.Zero, new Vector3(0.085f), look.Trim, 6);
                MeshKit.Block(b, new Vector3(0f, length * 0.72f, 0.01f), new Vector3(0.15f, length * 0.5f, 0.16f), ColorPalette.Boot);
                MeshKit.Block(b, new Vector3(0f, length + 0.02f, 0.07f), new Vector3(0.13f, 0.09f, 0.29f), ColorPalette.Boot);
                MeshKit.Block(b, new Vector3(0f, length * 0.6f, 0.01f), new Vector3(0.16f, 0.04f, 0.17f), look.Trim);
                break;
        }
        return b.ToMesh($"{look.Name} {bone}");
    }
}
