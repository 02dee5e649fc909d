/*
 * Models the rider's body as simple blocks, tubes and balls, one mesh per bone, with the look's
 * colours written into the vertices so that one material can draw them all. Build picks the pieces
 * for a bone and hands the head to Helmet, which varies them by HelmetStyle. Pieces start at the
 * bone's origin and run to its Length, so the meshes meet once RiderBuilder has placed the bones.
 */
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
        // Bulk scales sizes across the bone but not limb lengths, so the joints stay where the
        // skeleton puts them. At 1.3 the hips grow from 0.32 to 0.416 wide and stay 0.2 high.
        float length = Length(bone), k = look.Bulk;
        switch (bone)
        {
            case RiderBone.Hips:
                MeshKit.Block(b, new Vector3(0f, 0.03f, 0f), new Vector3(0.32f * k, 0.2f, 0.27f * k), look.Pants);
                // Slightly wider than the block beneath, so its sides stand clear instead of
                // sharing a surface with it; the trim bands further down do the same.
                MeshKit.Block(b, new Vector3(0f, 0.12f, 0f), new Vector3(0.33f * k, 0.05f, 0.28f * k), look.Trim);
                break;
            case RiderBone.Spine:
                MeshKit.Block(b, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.36f * k, length, 0.25f * k), look.Suit);
                MeshKit.Block(b, new Vector3(0f, length * 0.62f, 0f), new Vector3(0.37f * k, 0.09f, 0.26f * k), look.Trim);
                MeshKit.Block(b, new Vector3(0f, length * 0.92f, 0f), new Vector3(0.46f * k, 0.12f, 0.26f * k), look.Suit * 0.85f);
                // The offset scales with Bulk to keep the panel on the back: at 1 the back is at
                // -0.125 and the panel spans -0.15 to -0.11; at 1.3 they are -0.1625 and -0.189 to
                // -0.149.
                MeshKit.Block(b, new Vector3(0f, length * 0.55f, -0.13f * k), new Vector3(0.26f * k, length * 0.6f, 0.04f), look.Trim);
                break;
            case RiderBone.Head:
                Helmet(b, look);
                break;
            case RiderBone.UpperArmR or RiderBone.UpperArmL:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.06f * k, look.Suit, 6);
                MeshKit.Ball(b, Vector3.Zero, new Vector3(0.08f * k), look.Suit * 0.85f, 6);
                break;
            case RiderBone.ForearmR or RiderBone.ForearmL:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.052f * k, look.Suit, 6, 0.045f * k);
                MeshKit.Block(b, new Vector3(0f, length * 0.55f, 0f), new Vector3(0.12f, 0.07f, 0.12f), look.Trim);
                // The glove has a fixed size, yet still covers the sleeve's end at Bulk 1.3: 0.045
                // × 1.3 = 0.0585, just under 0.06.
                MeshKit.Ball(b, new Vector3(0f, length, 0f), new Vector3(0.06f), ColorPalette.Charcoal, 6);
                break;
            case RiderBone.ThighR or RiderBone.ThighL:
                // The taper ends at 0.072 × Bulk, the radius at which the shin starts, so the leg
                // runs on without a step at the knee.
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.09f * k, look.Pants, 7, 0.072f * k);
                MeshKit.Block(b, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.19f * k, 0.1f, 0.19f * k), look.Trim);
                break;
            // The shins land here. There is no separate foot piece, so the boot is part of this
            // mesh and moves rigidly with the shin.
            default:
                MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, length, 0f), 0.072f * k, look.Pants, 7, 0.06f * k);
                MeshKit.Ball(b, Vector3.Zero, new Vector3(0.085f), look.Trim, 6);
                MeshKit.Block(b, new Vector3(0f, length * 0.72f, 0.01f), new Vector3(0.15f, length * 0.5f, 0.16f), ColorPalette.Boot);
                // The foot sits at the far end of the bone and reaches from z -0.075 to 0.215, so
                // the toe points along +Z.
                MeshKit.Block(b, new Vector3(0f, length + 0.02f, 0.07f), new Vector3(0.13f, 0.09f, 0.29f), ColorPalette.Boot);
                MeshKit.Block(b, new Vector3(0f, length * 0.6f, 0.01f), new Vector3(0.16f, 0.04f, 0.17f), look.Trim);
                break;
        }
        return b.ToMesh($"{look.Name} {bone}");
    }

    /// <summary>The neck and the helmet: the shell, the visor, the chin guard and the style's own top.</summary>
    private static void Helmet(MeshBuilder b, RiderLook look)
    {
        // Helmet takes no account of Bulk: the head is the same size on a broad rider as on a slim
        // one.
        MeshKit.Tube(b, Vector3.Zero, new Vector3(0f, 0.1f, 0f), 0.06f, ColorPalette.Skin, 6);
        if (look.Style == HelmetStyle.Road)
        {
            // A rounder, larger shell with a wide visor and no peak.
            MeshKit.Ball(b, new Vector3(0f, 0.17f, 0f), new Vector3(0.165f, 0.165f, 0.185f), look.Helmet, 12);
            MeshKit.Block(b, new Vector3(0f, 0.17f, 0.155f), new Vector3(0.24f, 0.1f, 0.06f), ColorPalette.Visor);
            // Runs right through the shell. Its top, at 0.29, is below the shell's 0.335, so it
            // shows only at the front and back, where the shell curves away.
            MeshKit.Block(b, new Vector3(0f, 0.25f, 0f), new Vector3(0.05f, 0.08f, 0.36f), look.Trim);
        }
        else
        {
            MeshKit.Ball(b, new Vector3(0f, 0.17f, 0.01f), new Vector3(0.15f, 0.155f, 0.17f), look.Helmet, 10);
            MeshKit.Block(b, new Vector3(0f, 0.18f, 0.145f), new Vector3(0.2f, 0.075f, 0.06f), ColorPalette.Visor);
            MeshKit.Block(b, new Vector3(0f, 0.07f, 0.15f), new Vector3(0.15f, 0.07f, 0.1f), look.Trim);
            if (look.Style == HelmetStyle.Fin)
            {
                // A crest from the brow over the back of the shell.
                MeshKit.Block(b, new Vector3(0f, 0.33f, 0.02f), new Vector3(0.04f, 0.1f, 0.26f), look.Trim, -8f);
                // A negative pitch lowers the rear end: at -30° the back of this 0.12 long piece
                // drops about 0.03, following the shell downward.
                MeshKit.Block(b, new Vector3(0f, 0.3f, -0.12f), new Vector3(0.04f, 0.08f, 0.12f), look.Trim, -30f);
            }
            else
            {
                // A positive pitch lowers the front: at 12° the peak's front edge sits about 0.018
                // below its centre.
                MeshKit.Block(b, new Vector3(0f, 0.29f, 0.15f), new Vector3(0.22f, 0.025f, 0.17f), look.Trim, 12f);
            }
        }
        // Added for all styles. Its front, at z 0.15, stays behind the visor's face, at 0.175 or
        // 0.185, so it does not cut across the visor.
        MeshKit.Block(b, new Vector3(0f, 0.2f, 0f), new Vector3(0.31f, 0.05f, 0.3f), look.Suit);
    }
}
