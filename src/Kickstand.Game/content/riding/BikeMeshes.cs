/*
 * Assembles the bike's parts as separate meshes, so that the wheels can spin and the fork and
 * swing arm can move against the body. Each method fills a MeshBuilder with tubes, blocks and
 * discs and turns it into a mesh at the end. Positions come from BikeGeometry where parts must
 * meet, so a change there moves the drawn joints too. Nothing is cached: each call builds a new
 * mesh with the given colour in it.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.Content.BikeGeometry;

namespace Kickstand.Game.Content;

/// <summary>The bike's low-poly parts, vertex-coloured, each in the frame of the object that carries it.</summary>
internal static class BikeMeshes
{
    /// <summary>A chunky knobbly tyre on a light rim with three bold spokes, so the spin reads from afar. Axle along X.</summary>
    public static Mesh Wheel(Color spokes)
    {
        var b = new MeshBuilder();
        // The discs are solid and share one centre, so each later part has to be wider than the
        // one before to be seen: tyre 0.18, tread 0.19, rim 0.192, spokes 0.21, hub 0.25.
        MeshKit.Disc(b, WheelRadius - 0.03f, TyreWidth, ColorPalette.Tyre, 16);
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 16f;
            // Scale comes first, then rotation, then the move out to the tread. The rotation turns
            // the block's Y axis to point outward, so 0.05 is its radial thickness; centred at
            // 0.32, it reaches 0.345, just past WheelRadius.
            var place = Matrix4x4.CreateScale(TyreWidth + 0.01f, 0.05f, 0.08f) * Matrix4x4.CreateRotationX(a)
                * Matrix4x4.CreateTranslation(0f, MathF.Cos(a) * (WheelRadius - 0.02f), MathF.Sin(a) * (WheelRadius - 0.02f));
            b.Append(Meshes.Box(), place, ColorPalette.TyreTread, faceted: true);
        }
        MeshKit.Disc(b, WheelRadius - 0.1f, TyreWidth + 0.012f, ColorPalette.Rim, 16);
        for (int i = 0; i < 3; i++)
        {
            // Each bar spans the rim's diameter (0.46 m long, inside a rim 0.48 m across), so
            // three bars 60 degrees apart show as six arms.
            var place = Matrix4x4.CreateScale(TyreWidth + 0.03f, 0.055f, 2f * (WheelRadius - 0.11f)) * Matrix4x4.CreateRotationX(MathF.PI * i / 3f);
            b.Append(Meshes.Box(), place, spokes, faceted: true);
        }
        MeshKit.Disc(b, 0.065f, TyreWidth + 0.07f, ColorPalette.Chrome, 8);
        return b.ToMesh("Wheel");
    }

    /// <summary>Everything fixed to the bike's body: frame, tank, seat, panels, engine, exhaust, upper fork and bars.</summary>
    public static Mesh Body(Color paint)
    {
        var b = new MeshBuilder();
        // With the present geometry this lies at about y = 1.05, z = 0.46.
        var head = SteeringHead;
        // Frame tubes
        MeshKit.Tube(b, head, new Vector3(0f, 0.97f, -0.18f), 0.04f, paint);
        // From here to the seat joint at (0, 0.97, -0.18), each tube starts where the last one
        // ended. A joint's coordinates are repeated in both tubes, so move them together or a gap
        // opens.
        MeshKit.Tube(b, head - ForkAxis * 0.05f, new Vector3(0f, 0.5f, 0.24f), 0.038f, paint);
        MeshKit.Tube(b, new Vector3(0f, 0.5f, 0.24f), new Vector3(0f, 0.34f, 0.02f), 0.035f, paint);
        MeshKit.Tube(b, new Vector3(0f, 0.34f, 0.02f), SwingArmPivot, 0.035f, paint);
        MeshKit.Tube(b, SwingArmPivot, new Vector3(0f, 0.97f, -0.18f), 0.035f, paint);
        MeshKit.Tube(b, new Vector3(0f, 0.97f, -0.18f), new Vector3(0f, 1f, -0.78f), 0.03f, paint);
        MeshKit.Tube(b, SwingArmPivot, new Vector3(0f, 0.98f, -0.66f), 0.028f, paint);

        // Bodywork
        MeshKit.Block(b, new Vector3(0f, 1.03f, 0.17f), new Vector3(0.32f, 0.2f, 0.46f), paint, -8f);
        MeshKit.Block(b, new Vector3(0f, 0.88f, 0.33f), new Vector3(0.38f, 0.2f, 0.22f), paint, -25f);
        MeshKit.Block(b, new Vector3(0f, 1.02f, -0.4f), new Vector3(0.26f, 0.09f, 0.74f), ColorPalette.Seat, 3f);
        MeshKit.Block(b, new Vector3(0f, 0.86f, -0.44f), new Vector3(0.3f, 0.22f, 0.32f), paint);
        MeshKit.Block(b, new Vector3(0f, 0.87f, -0.46f), new Vector3(0.31f, 0.12f, 0.18f), ColorPalette.Snow);
        MeshKit.Block(b, new Vector3(0f, 1.04f, -0.96f), new Vector3(0.17f, 0.03f, 0.6f), paint, 14f);
        // Tilted by -ForkRake so the plate leans back in line with the fork, as the two clamps
        // further down do.
        MeshKit.Block(b, head + new Vector3(0f, -0.05f, 0.1f), new Vector3(0.22f, 0.2f, 0.04f), ColorPalette.Snow, -ForkRake);

        // Engine and its cooling
        MeshKit.Block(b, new Vector3(0f, 0.56f, 0.03f), new Vector3(0.26f, 0.34f, 0.4f), ColorPalette.Engine);
        // The fins narrow as they rise, from 0.3 to 0.24 wide, and leave 0.015 between one and the
        // next.
        for (int i = 0; i < 4; i++)
            MeshKit.Block(b, new Vector3(0f, 0.76f + i * 0.035f, 0.1f), new Vector3(0.3f - i * 0.02f, 0.02f, 0.26f), ColorPalette.EngineFins);
        // The quarter turn about Z lays the cylinder's axis along X, and the move then sets it
        // against the engine's right face at x = 0.13.
        var cover = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.14f, 0.5f, -0.02f);
        b.Append(Meshes.Cylinder(0.11f, 0.04f, 10), cover, ColorPalette.Chrome, faceted: true);
        MeshKit.Block(b, new Vector3(0f, 0.76f, 0.36f), new Vector3(0.36f, 0.22f, 0.05f), ColorPalette.Charcoal, -20f);

        // Exhaust down the right side, into a silencer under the seat
        MeshKit.Tube(b, new Vector3(0.06f, 0.78f, 0.24f), new Vector3(0.15f, 0.48f, 0.32f), 0.032f, ColorPalette.Exhaust);
        MeshKit.Tube(b, new Vector3(0.15f, 0.48f, 0.32f), new Vector3(0.17f, 0.42f, 0.05f), 0.032f, ColorPalette.Exhaust);
        MeshKit.Tube(b, new Vector3(0.17f, 0.42f, 0.05f), new Vector3(0.17f, 0.74f, -0.42f), 0.032f, ColorPalette.Exhaust);
        MeshKit.Tube(b, new Vector3(0.17f, 0.74f, -0.42f), new Vector3(0.17f, 0.9f, -0.86f), 0.065f, ColorPalette.Chrome);

        // Rear shock with its spring
        MeshKit.Tube(b, new Vector3(0f, 0.97f, -0.26f), new Vector3(0f, 0.58f, -0.4f), 0.03f, ColorPalette.Chrome);
        // Thicker but shorter than the shock, so the shock's ends stay visible above and below the
        // spring.
        MeshKit.Tube(b, new Vector3(0f, 0.92f, -0.28f), new Vector3(0f, 0.66f, -0.37f), 0.05f, ColorPalette.ForkLower);

        // Upper fork, clamps and bars
        foreach (float side in new[] { -0.09f, 0.09f })
        {
            var x = new Vector3(side, 0f, 0f);
            // Starts 0.34 up the fork from the axle, while the lower legs reach 0.4 and are
            // thicker. At rest they overlap by 0.06, and compression slides the lowers further up
            // over these tubes.
            MeshKit.Tube(b, FrontAxleRest + x + ForkAxis * 0.34f, BarClamp + x, 0.032f, ColorPalette.Chrome);
        }
        MeshKit.Block(b, head + ForkAxis * 0.02f, new Vector3(0.27f, 0.05f, 0.1f), ColorPalette.Engine, -ForkRake);
        MeshKit.Block(b, BarClamp, new Vector3(0.27f, 0.05f, 0.1f), ColorPalette.Engine, -ForkRake);
        // Grip describes the right hand only; the left is its mirror image in X.
        var left = Grip with { X = -Grip.X };
        MeshKit.Tube(b, BarClamp + new Vector3(0f, 0.04f, 0f), Grip, 0.02f, ColorPalette.Grip);
        MeshKit.Tube(b, BarClamp + new Vector3(0f, 0.04f, 0f), left, 0.02f, ColorPalette.Grip);
        // The grips carry on outward from the hand points, from 0.3 to 0.4 off the centre line,
        // and are thicker than the bar.
        MeshKit.Tube(b, Grip, Grip + new Vector3(0.1f, 0f, 0f), 0.03f, ColorPalette.Grip);
        MeshKit.Tube(b, left, left - new Vector3(0.1f, 0f, 0f), 0.03f, ColorPalette.Grip);

        // Foot pegs
        MeshKit.Tube(b, FootPeg with { X = -0.24f }, FootPeg with { X = 0.24f }, 0.018f, ColorPalette.Engine);
        return b.ToMesh("Bike body");
    }

    /// <summary>The sliding lower fork legs and the front fender; origin at the front axle.</summary>
    public static Mesh ForkLowers(Color paint)
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -0.09f, 0.09f })
        {
            var x = new Vector3(side, 0f, 0f);
            // Runs along ForkAxis from the axle, with the same side offsets of 0.09 as the upper
            // tubes in Body; the legs only line up while both use the same values.
            MeshKit.Tube(b, x, x + ForkAxis * 0.4f, 0.042f, ColorPalette.ForkLower);
        }
        MeshKit.Block(b, ForkAxis * 0.42f + new Vector3(0f, 0.02f, 0.12f), new Vector3(0.15f, 0.03f, 0.5f), paint, -8f);
        return b.ToMesh("Fork lowers");
    }

    /// <summary>The swing arm from its pivot (origin) to the rear axle at <paramref name="axle"/>, in the arm's own frame.</summary>
    public static Mesh SwingArm(Vector3 axle)
    {
        // The axle is given relative to the pivot, not to the bike: at rest that is RearAxleRest -
        // SwingArmPivot, or (0, -0.07, -0.5).
        var b = new MeshBuilder();
        foreach (float side in new[] { -0.1f, 0.1f })
        {
            var x = new Vector3(side, 0f, 0f);
            MeshKit.Tube(b, x, axle + x, 0.035f, ColorPalette.Engine, 6);
        }
        // Sits over the middle of the arm and covers 0.7 of its length, about 0.35 m for the rest
        // position. It gets no tilt of its own, so it fits an arm that runs nearly along Z.
        MeshKit.Block(b, axle * 0.5f + new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.05f, axle.Length() * 0.7f), ColorPalette.Charcoal);
        return b.ToMesh("Swing arm");
    }
}
