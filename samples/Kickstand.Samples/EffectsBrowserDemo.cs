/*
 * Lays out a flat, clickable stage for GameManagerFX: an orthographic camera, a backdrop, two
 * arrows and an instruction strip. Build names the panels with that class's own constants and
 * finally gives it the list of effects and the text for the effect's name. The scene adds no input
 * handling here; the browser component receives what it needs through those names and two fields.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Effects;

namespace Kickstand.Samples;

/// <summary>
/// The effects browser: click the backdrop to set the current effect off there, click the arrows (or z / x, left /
/// right) to step through the effects, space sets one off in the middle; clicking the instructions puts them away.
/// </summary>
public static class EffectsBrowserDemo
{
    public static void Build()
    {
        RenderSettings.SkyTopColor = Color.FromHex("#1B2A44");
        RenderSettings.SkyHorizonColor = Color.FromHex("#33496E");
        new SceneObject("Sun").AddComponent<Light>().Intensity = 0.9f;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera stands at z = -20, so a smaller z is nearer to it: the arrows and
        // instructions at -1 lie in front of the backdrop, which depth moves to 5.
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize) = (true, 6f);

        Panel(GameManagerFX.Background, Vector3.Zero, new Vector3(40f, 14f, 0.2f), "#26334F", 5f);
        Panel(GameManagerFX.LeftArrow, new Vector3(-8f, -4.5f, -1f), new Vector3(1.4f, 1.4f, 0.2f), "#FFD23F").AddComponent<ButtonAnimation>();
        Panel(GameManagerFX.RightArrow, new Vector3(8f, -4.5f, -1f), new Vector3(1.4f, 1.4f, 0.2f), "#FFD23F").AddComponent<ButtonAnimation>();
        var instructions = Panel(GameManagerFX.Instructions, new Vector3(0f, 4.2f, -1f), new Vector3(13f, 1.2f, 0.2f), "#3C4D73");
        Label(instructions, "Click to set an effect off · arrows or z / x to choose · click here to hide", 0.35f);

        var name = Label(new SceneObject("Effect name"), "", 0.6f);
        // This moves the label child itself and replaces the offset Label gave it, because name is
        // the TextMesh and not its parent object.
        name.Transform.Position = new Vector3(0f, -4.5f, -1f);
        var browser = new SceneObject("Browser").AddComponent<GameManagerFX>();
        (browser.effects, browser.text_fx_name) = (CombatTemplates.Effects.ToArray(), name);
    }

    private static SceneObject Panel(string name, Vector3 at, Vector3 size, string colour, float depth = 0f)
    {
        var panel = new SceneObject(name);
        panel.Transform.Position = at + new Vector3(0f, 0f, depth);
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(size);
        renderer.SharedMaterial = new Material(Shader.Unlit) { Color = Color.FromHex(colour) };
        // The collider takes the mesh's size, so the area that can be hit is exactly the box that
        // is seen.
        panel.AddComponent<BoxCollider>().Size = size;
        return panel;
    }

    private static TextMesh Label(SceneObject parent, string text, float size)
    {
        var label = parent.CreateChild("Label");
        // Panels are 0.2 thick, with their near face at -0.1; at -0.2 the text stands clear of it.
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        var mesh = label.AddComponent<TextMesh>();
        (mesh.Text, mesh.Anchor, mesh.CharacterSize, mesh.Color) = (text, TextAnchor.MiddleCenter, size, Color.White);
        return mesh;
    }
}
