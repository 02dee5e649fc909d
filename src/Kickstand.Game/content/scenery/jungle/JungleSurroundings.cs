/*
 * Lays out the backdrop of a jungle course from front to back. Build widens the course's range by
 * a margin, lays the floor, has Plants scatter the forest into one batch, then adds two ridge
 * lines, mist and clouds. Depths are measured along +Z, away from the trail, and random choices
 * come from Scatter objects made for the site.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>
/// The forest round a jungle course: a mossy floor behind the trail, great trees, palms, bushes and ferns close
/// behind it, a wall of crowns further back, huts now and then, steep green ridges fading into mist, and banks of
/// mist drifting between them.
/// </summary>
internal static class JungleSurroundings
{
    private const float FloorDepth = 130f;

    private static readonly GroundDressing.Earth ForestFloor = new(JunglePalette.Floor, JunglePalette.Soil, JunglePalette.Soil, JunglePalette.SoilDeep);

    private static Material? _mist;

    /// <summary>
    /// Created on first use and shared by the mist banks, so changing it changes them together.
    /// </summary>
    private static Material Mist => _mist ??= new Material(Shader.Unlit, "Mist") { Mode = RenderMode.Transparent, Color = JunglePalette.Mist.WithAlpha(0.55f) };

    public static void Build(SceneObject parent, CourseSite site)
    {
        float x0 = site.MinX - Surroundings.Margin, x1 = site.MaxX + Surroundings.Margin;
        Surroundings.Land(parent, site, x0, x1, ForestFloor, FloorDepth);
        Plants(parent, site, x0, x1);
        // Taken from the course's lowest point so that the ridges' base stays below the trail:
        // with a lowest height of 5 it is 3, and −1 for the far ridges.
        float baseline = site.Profile.LowestHeight - 2f;
        Surroundings.Ridge(parent, "Ridges", x0 - 120f, x1 + 120f, baseline, 38f, 0.022f, 150f, 190f, JunglePalette.NearRidge, JunglePalette.NearRidgeSide, 5.3f);
        Surroundings.Ridge(parent, "Far ridges", x0 - 300f, x1 + 300f, baseline - 4f, 70f, 0.011f, 280f, 320f, JunglePalette.FarRidge, JunglePalette.FarRidge, 9.1f);
        // Separate from the scatter in Plants, so changing the draws here leaves the forest alone.
        var scatter = new Scatter(site, 17);
        foreach (float x in scatter.Along(x0, x1, 70f))
            Surroundings.AddCloud(parent, new Vector3(x, baseline + scatter.Range(7f, 16f), scatter.Range(70f, 140f)), scatter.Range(50f, 90f), Mist);
        Surroundings.Clouds(parent, x0 - 100f, x1 + 100f);
    }

    private static void Plants(SceneObject parent, CourseSite site, float x0, float x1)
    {
        var batch = new PropBatch(200f);
        var scatter = new Scatter(site, 3);
        // The back edge of the trail. Offsets added to it are positive, so plants have their
        // origins behind the riding area.
        float back = site.Depth * 0.5f;
        void Place(Mesh mesh, float x, float z, float scale, float yaw)
            => batch.Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, Surroundings.FieldHeight(site, x) - 0.1f, z));

        foreach (float x in scatter.Along(x0, x1, 16f)) Place(JungleProps.GreatTree, x, back + scatter.Range(9f, 22f), scatter.Range(0.8f, 1.3f), scatter.Range(0f, 6.3f));
        // Palms turn only half a radian either way, which keeps their lean roughly along the
        // course; the great trees turn through a full circle.
        foreach (float x in scatter.Along(x0, x1, 11f)) Place(JungleProps.Palm, x, back + scatter.Range(4f, 12f), scatter.Range(0.8f, 1.2f), scatter.Range(-0.5f, 0.5f));
        foreach (float x in scatter.Along(x0, x1, 4.5f)) Place(scatter.Next() < 0.5f ? JungleProps.Fern : JungleProps.Bush, x, back + scatter.Range(1.5f, 8f), scatter.Range(0.7f, 1.4f), scatter.Range(0f, 6.3f));
        foreach (float x in scatter.Along(x0, x1, 25f)) Place(JungleProps.Boulder, x, back + scatter.Range(2f, 14f), scatter.Range(0.6f, 1.6f), scatter.Range(0f, 6.3f));
        // Huts stay nearly unturned because their door and ladder are on the −Z side, toward the
        // trail.
        foreach (float x in scatter.Along(x0, x1, 110f)) Place(JungleProps.Hut, x, back + scatter.Range(14f, 20f), 1f, scatter.Range(-0.3f, 0.3f));
        foreach (float x in scatter.Along(x0, x1, 9f)) Place(JungleProps.Canopy, x, back + scatter.Range(30f, 75f), scatter.Range(1f, 1.8f), scatter.Range(0f, 6.3f));
        batch.Build(parent, "Forest");
    }
}
